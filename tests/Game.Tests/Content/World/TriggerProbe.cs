namespace Skyfling.Game.Tests.Content.World;

/// <summary>Notes the name of every trigger volume its object's colliders enter.</summary>
internal sealed class TriggerProbe : Behaviour
{
    public List<string> Entered { get; } = new();

    protected override void OnTriggerEnter(Collider other) => Entered.Add(other.gameObject.name);
}
