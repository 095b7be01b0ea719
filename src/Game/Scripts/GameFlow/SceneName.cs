/// <summary>The game's two scenes; a scene is loaded by the name of its value.</summary>
public enum SceneName
{
    Gameplay = 0,
    Splash = 1,
}
