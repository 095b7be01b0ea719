/// <summary>Keeps its scene object (with its whole tree) alive across scene loads, from the moment it is created.</summary>
public sealed class DonotDestroySceneObjectOnLoad : Behaviour
{
    protected override void Awake() => DontDestroyOnLoad(gameObject);
}
