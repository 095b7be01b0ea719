/// <summary>What a <see cref="TweenAnimation"/> animates, and so what its end value means.</summary>
public enum TweenAnimationType
{
    /// <summary>The anchored y of a UI rectangle, in reference pixels (local y for a plain transform).</summary>
    AnchorPosY,

    /// <summary>The uniform local scale.</summary>
    Scale,

    /// <summary>The local z rotation, in degrees.</summary>
    LocalRotateZ,
}
