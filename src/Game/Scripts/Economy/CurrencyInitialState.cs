/// <summary>The coin pile's resting layout, one entry per child image; the fly-in records and restores it.</summary>
public sealed class CurrencyInitialState : Behaviour
{
    /// <summary>Each coin image's starting anchored position.</summary>
    public Vector2[] InitialPositions = [];

    /// <summary>Each coin image's starting rotation.</summary>
    public Quaternion[] InitialRotations = [];
}
