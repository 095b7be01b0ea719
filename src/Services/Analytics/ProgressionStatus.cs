/*
 * Step of a progression event; LocalAnalytics records the member's name as text.
 */
namespace Skyfling.Services;

public enum ProgressionStatus
{
    Start,
    Complete,
}
