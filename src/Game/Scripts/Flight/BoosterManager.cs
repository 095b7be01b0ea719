// Partial: the type the plane manager hands out — extended by its owner (the booster).
/// <summary>On each plane: the plane's booster; the plane manager returns the current plane's.</summary>
public class BoosterManager : Behaviour
{
}
