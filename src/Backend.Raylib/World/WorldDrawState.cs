using Raylib_cs;

namespace Skyfling.Backend.Raylib.World;

/// <summary>
/// The GL state one camera's meshes are drawn in, changed only where the next draw differs:
/// raylib's DrawMesh unbinds its program, texture and vertex array after every mesh and sends
/// every matrix again, and a software driver validates its whole pipeline on each such change.
/// </summary>
internal sealed unsafe class WorldDrawState
{
    private Matrix4x4 _view;
    private Matrix4x4 _projection;
    private uint _program;
    private uint _texture;

    /// <summary>Starts a camera's draws with its matrices (raylib's layout); nothing is bound yet.</summary>
    public void Begin(in Matrix4x4 view, in Matrix4x4 projection)
    {
        _view = view;
        _projection = projection;
        _program = 0;
        _texture = 0;
    }

    /// <summary>Draws <paramref name="mesh"/> placed by <paramref name="model"/> with <paramref name="program"/> set for <paramref name="material"/>.</summary>
    public void Draw(GpuMesh mesh, in Matrix4x4 model, WorldShader program, Skyfling.Engine.Rendering.Material material, uint texture)
    {
        if (program.Shader.Id != _program)
        {
            _program = program.Shader.Id;
            Rlgl.EnableShader(_program);
        }
        program.SetMaterial(material);
        program.SetModel(model, _view, _projection);
        if (texture != _texture)
        {
            _texture = texture;
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(texture);
        }
        Rlgl.EnableVertexArray(mesh.Native.VaoId);
        Rlgl.DrawVertexArrayElements(0, mesh.IndexCount, null);
    }

    /// <summary>Leaves nothing of the world bound for the UI's batches.</summary>
    public void End()
    {
        Rlgl.DisableVertexArray();
        if (_texture != 0)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.DisableTexture();
        }
        Rlgl.DisableShader();
        _program = 0;
        _texture = 0;
    }
}
