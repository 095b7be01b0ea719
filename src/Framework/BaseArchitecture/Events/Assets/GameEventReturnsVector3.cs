namespace BaseArchitecture.Events;

/// <summary>Asks for a position; unlike its base it never fails, it answers "no vector" instead.</summary>
public class GameEventReturnsVector3 : GameEventWithReturn<Vector3?>
{
    /// <summary>The last handler's vector, or <c>null</c> when there is no handler or one of them failed.</summary>
    public override Vector3? Raise()
    {
        try
        {
            return base.Raise();
        }
        catch (Exception)
        {
            return null;
        }
    }
}
