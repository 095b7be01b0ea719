namespace Skyfling.Game.Content.Planes;

/// <summary>
/// A plane's physical body: mass (kg), linear drag (per second), the launch box and the flight
/// capsule (along z). Every plane's launch box reaches down to y = −<see cref="WorldLayout.PlaneRestHeight"/>,
/// so all of them rest the same way in the slingshot.
/// </summary>
public sealed record PlaneBody(float mass, float drag, Vector3 boxSize, Vector3 boxCenter, float capsuleRadius, float capsuleHeight);
