namespace Skyfling.Backend.Raylib.World;

/// <summary>
/// Gives the GL compiler's memory back once programs stop being compiled. Mesa keeps its library of
/// GLSL built-in functions, about 6 MB, from the first compile until the application releases the
/// compiler (<c>glReleaseShaderCompiler</c>), and builds it again at the next compile (3-6 ms on
/// llvmpipe). Released only after <see cref="QuietFrames"/> frames without a compile, so a burst of
/// compiles (the launch's four programs) pays for that once, and the rest of play holds none of it.
/// </summary>
internal sealed unsafe class ShaderCompilerIdle(Action release)
{
    public const int QuietFrames = 120;

    /// <summary>Frames since the last compile; negative once released. The window's own programs were just compiled.</summary>
    private int _quietFrames;

    /// <summary>The compiler through raylib's GL entry point; nothing where it cannot be found.</summary>
    public static ShaderCompilerIdle ForRaylib() => new(ReleaseCompiler);

    /// <summary>A program was compiled this frame.</summary>
    public void Compiled() => _quietFrames = 0;

    /// <summary>Once a frame.</summary>
    public void FrameDrawn()
    {
        if (_quietFrames < 0 || ++_quietFrames < QuietFrames) return;
        _quietFrames = -1;
        release();
    }

    private static void ReleaseCompiler()
    {
        var slot = (delegate* unmanaged<void>*)RaylibGl.FindSlot("glReleaseShaderCompiler");
        if (slot != null && *slot != null) (*slot)();
    }
}
