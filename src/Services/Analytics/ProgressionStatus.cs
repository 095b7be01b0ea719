/*
 * Tells whether a progression event reports a start or a completion.
 */
namespace Skyfling.Services.Analytics;

public enum ProgressionStatus
{
    Start,
    Complete,
}
