using Raylib_cs;
using EngineMesh = Skyfling.Engine.Rendering.Mesh;

namespace Skyfling.Backend.Raylib.Gpu;

/// <summary>
/// Engine meshes as raylib meshes in raylib's space (mirrored z, reversed winding). A mesh is
/// uploaded on first use; when its version changes it is rewritten in place while it fits,
/// otherwise re-created with room to grow. A cache made to bake light keeps, instead of each
/// vertex's normal, the light falling on it (<see cref="GetBaked"/>). A still faceted mesh goes up
/// welded (<see cref="FacetWeld"/>), for a flat program.
/// </summary>
internal sealed unsafe class GpuMeshCache : GpuCache<EngineMesh, GpuMesh>
{
    /// <summary>raylib indexes with 16 bits; room kept for growth stays within their range.</summary>
    private const int IndexRange = ushort.MaxValue + 1;

    private const int PositionBuffer = 0;
    private const int TexCoordBuffer = 1;
    private const int NormalBuffer = 2;
    private const int ColorBuffer = 3;

    /// <summary>
    /// Entries made with the cache and taken back from the sweep: the first meshes of a flight to come
    /// into view (about 17, each entry about 270 bytes) take one instead of making it in their frame.
    /// </summary>
    private const int SpareEntries = 128;

    private readonly MeshUploadRoom _room;
    private readonly Stack<GpuMesh> _spares = new(SpareEntries);

    /// <param name="room">The upload buffers, shared with the renderer's other cache.</param>
    public GpuMeshCache(MeshUploadRoom room)
        : base(SpareEntries)
    {
        _room = room;
        for (int i = 0; i < SpareEntries; i++) _spares.Push(new GpuMesh());
    }

    /// <summary>The GPU copy to draw this frame, or null when the mesh cannot be drawn.</summary>
    public GpuMesh? Get(EngineMesh mesh, int frame)
    {
        if (!Entries.TryGetValue(mesh, out var gpu))
        {
            gpu = Spare();
            Entries.Add(mesh, gpu);
            Upload(mesh, gpu, mesh.vertexCount, mesh.indexCount, dynamic: false);
        }
        else if (gpu.Version != mesh.Version)
        {
            if (!gpu.Rejected && gpu.Dynamic && mesh.vertexCount <= gpu.VertexCapacity && mesh.indexCount <= gpu.IndexCapacity)
            {
                Rewrite(mesh, gpu);
            }
            else
            {
                // A mesh that changes once is likely to change again: give it room and dynamic buffers.
                Release(gpu);
                Upload(mesh, gpu, Math.Max(mesh.vertexCount, gpu.VertexCapacity * 2), Math.Max(mesh.indexCount, gpu.IndexCapacity * 2), dynamic: true);
            }
        }
        gpu.LastUsedFrame = frame;
        return gpu.Rejected || gpu.IndexCount == 0 ? null : gpu;
    }

    /// <summary>
    /// The copy of a mesh that never turns carrying its own light: sun and ambient as they fall
    /// on it placed by <paramref name="localToWorld"/>. Made again when the light, the sidedness or
    /// the mesh changes. Null when it cannot be drawn, or when the copy was lit for another
    /// rotation (the mesh shared by objects turned differently, or turned since): draw it lit then.
    /// </summary>
    public GpuMesh? GetBaked(EngineMesh mesh, int frame, in Matrix4x4 localToWorld, in SceneLight light, bool doubleSided)
    {
        var turn = Turn(localToWorld);
        if (!Entries.TryGetValue(mesh, out var gpu))
        {
            gpu = Spare();
            gpu.Bake = new MeshBake(turn, light, doubleSided);
            Entries.Add(mesh, gpu);
            Upload(mesh, gpu, mesh.vertexCount, mesh.indexCount, dynamic: false);
        }
        else if (gpu.Bake!.Value.Turn != turn)
        {
            return null;
        }
        else if (gpu.Version != mesh.Version || gpu.Bake.Value != new MeshBake(turn, light, doubleSided))
        {
            Release(gpu);
            gpu.Bake = new MeshBake(turn, light, doubleSided);
            Upload(mesh, gpu, mesh.vertexCount, mesh.indexCount, dynamic: false);
        }
        gpu.LastUsedFrame = frame;
        return gpu.Rejected || gpu.IndexCount == 0 ? null : gpu;
    }

    protected override void Release(GpuMesh gpu)
    {
        if (gpu.Native.VaoId != 0 || gpu.Native.Vertices != null) RaylibApi.UnloadMesh(gpu.Native);
        gpu.Native = default;
    }

    protected override void Retire(GpuMesh gpu)
    {
        gpu.Reset();
        _spares.Push(gpu);
    }

    private GpuMesh Spare() => _spares.TryPop(out var gpu) ? gpu : new GpuMesh();

    private void Upload(EngineMesh mesh, GpuMesh gpu, int vertexCapacity, int indexCapacity, bool dynamic)
    {
        // A tile whose arrays were let go is written into this cache's buffer for the upload.
        if (mesh.arraysReleased) mesh.LendArrays(_room.Lent);
        try
        {
            UploadArrays(mesh, gpu, vertexCapacity, indexCapacity, dynamic);
        }
        finally
        {
            // A still mesh with a recipe lets its arrays go (and hands the lent ones back); an upload
            // again (after a sweep, in another window, lit anew) reads them made again.
            if (!dynamic) mesh.ReleaseArrays();
        }
    }

    private void UploadArrays(EngineMesh mesh, GpuMesh gpu, int vertexCapacity, int indexCapacity, bool dynamic)
    {
        if (!Accept(mesh, gpu)) return;
        // A mesh that changes keeps one vertex a corner: it is rewritten in place, not welded again.
        gpu.Flat = !dynamic && _room.Weld.TryWeld(mesh, mesh.indexCount);
        if (gpu.Flat) vertexCapacity = _room.Weld.VertexCount;
        vertexCapacity = Math.Min(Math.Max(vertexCapacity, 1), IndexRange);
        indexCapacity = Math.Max(indexCapacity - indexCapacity % 3, 3);
        gpu.VertexCapacity = vertexCapacity;
        gpu.IndexCapacity = indexCapacity;
        gpu.Dynamic = dynamic;
        gpu.Native = new Raylib_cs.Mesh
        {
            VertexCount = vertexCapacity,
            TriangleCount = indexCapacity / 3,
            // raylib frees these with the mesh, so they come from its allocator.
            Vertices = (float*)RaylibApi.MemAlloc((uint)(vertexCapacity * sizeof(Vector3))),
            TexCoords = (float*)RaylibApi.MemAlloc((uint)(vertexCapacity * sizeof(Vector2))),
            Normals = (float*)RaylibApi.MemAlloc((uint)(vertexCapacity * sizeof(Vector3))),
            Colors = (byte*)RaylibApi.MemAlloc((uint)(vertexCapacity * 4)),
            Indices = (ushort*)RaylibApi.MemAlloc((uint)(indexCapacity * sizeof(ushort))),
        };
        Fill(mesh, gpu, gpu.Flat ? _room.Weld : null);
        RaylibApi.UploadMesh(ref gpu.Native, dynamic);
        // Drawing reads the vertex buffers on the GPU side; only a dynamic mesh rewrites its CPU copy.
        if (!dynamic) FreeCpuVertices(ref gpu.Native);
    }

    /// <summary>The indices stay: raylib draws indexed only while the mesh still has them.</summary>
    private static void FreeCpuVertices(ref Raylib_cs.Mesh native)
    {
        RaylibApi.MemFree(native.Vertices);
        RaylibApi.MemFree(native.TexCoords);
        RaylibApi.MemFree(native.Normals);
        RaylibApi.MemFree(native.Colors);
        native.Vertices = null;
        native.TexCoords = null;
        native.Normals = null;
        native.Colors = null;
    }

    private void Rewrite(EngineMesh mesh, GpuMesh gpu)
    {
        if (!Accept(mesh, gpu)) return;
        Fill(mesh, gpu, weld: null);
        int vertices = mesh.vertexCount;
        ref var native = ref gpu.Native;
        RaylibApi.UpdateMeshBuffer(native, PositionBuffer, native.Vertices, vertices * sizeof(Vector3), 0);
        RaylibApi.UpdateMeshBuffer(native, TexCoordBuffer, native.TexCoords, vertices * sizeof(Vector2), 0);
        RaylibApi.UpdateMeshBuffer(native, NormalBuffer, native.Normals, vertices * sizeof(Vector3), 0);
        RaylibApi.UpdateMeshBuffer(native, ColorBuffer, native.Colors, vertices * 4, 0);
        Rlgl.UpdateVertexBufferElements(native.VboId[Raylib_cs.Mesh.VboIdIndexIndices], native.Indices, gpu.IndexCount * sizeof(ushort), 0);
    }

    /// <summary>
    /// Writes the engine mesh into the CPU side of the raylib mesh, converted to raylib's space:
    /// corner by corner, or as <paramref name="weld"/> laid it out.
    /// </summary>
    private static void Fill(EngineMesh mesh, GpuMesh gpu, FacetWeld? weld)
    {
        ref var native = ref gpu.Native;
        int count = weld?.VertexCount ?? mesh.vertexCount;
        var positions = new Span<Vector3>(native.Vertices, count);
        var normals = new Span<Vector3>(native.Normals, count);
        var uvs = new Span<Vector2>(native.TexCoords, count);
        var colors = new Span<Raylib_cs.Color>(native.Colors, count);
        var sourceNormals = mesh.normals;
        var sourceUvs = mesh.uv;
        var sourceColors = mesh.colors;
        var positionFrom = weld != null ? weld.PositionFrom : default;
        var faceFrom = weld != null ? weld.FaceFrom : default;
        var bake = gpu.Bake;
        Matrix4x4 normalTurn = bake?.NormalTurn() ?? Matrix4x4.Identity;
        for (int i = 0; i < count; i++)
        {
            int at = weld != null ? positionFrom[i] : i;
            int face = weld != null ? faceFrom[i] : i;
            positions[i] = RaylibSpace.Position(mesh.vertices[at]);
            Vector3 normal = face < sourceNormals.Length ? sourceNormals[face] : Vector3.UnitY;
            normals[i] = bake is { } lit ? lit.LightOn(normal, normalTurn) : RaylibSpace.Direction(normal);
            uvs[i] = at < sourceUvs.Length ? sourceUvs[at] : Vector2.Zero;
            colors[i] = face < sourceColors.Length ? ColorConvert.ToRaylib(sourceColors[face]) : Raylib_cs.Color.White;
        }
        int indices = Math.Min(mesh.indexCount - mesh.indexCount % 3, gpu.IndexCapacity);
        var target = new Span<ushort>(native.Indices, indices);
        if (weld != null)
        {
            var welded = weld.Indices;
            for (int i = 0; i < indices; i++) target[i] = (ushort)welded[i];
        }
        else RaylibSpace.ReverseWinding(mesh.triangles.AsSpan(0, indices), target);
        gpu.IndexCount = indices;
    }

    /// <summary>The rotation and scale part of an object-to-world matrix: all that decides how light falls on it.</summary>
    private static Matrix4x4 Turn(in Matrix4x4 localToWorld)
    {
        var turn = localToWorld;
        turn.Translation = Vector3.Zero;
        return turn;
    }

    /// <summary>Takes the mesh's version; a mesh that cannot be drawn is reported when it turns bad, not every frame.</summary>
    private static bool Accept(EngineMesh mesh, GpuMesh gpu)
    {
        gpu.Version = mesh.Version;
        string? problem = Validate(mesh);
        if (problem != null && !gpu.Rejected) Log.Error($"Mesh \"{mesh.name}\" is not drawn: {problem}");
        gpu.Rejected = problem != null;
        return problem == null;
    }

    /// <summary>Why the mesh cannot go to the GPU, or null when it can.</summary>
    private static string? Validate(EngineMesh mesh)
    {
        if (mesh.vertexCount > EngineMesh.MaxVertexCount) return $"{mesh.vertexCount} vertices, more than the {EngineMesh.MaxVertexCount} one mesh may have; split it.";
        if (mesh.vertexCount > mesh.vertices.Length || mesh.indexCount > mesh.triangles.Length)
            return $"counts ({mesh.vertexCount} vertices, {mesh.indexCount} indices) exceed its arrays.";
        var indices = mesh.triangles.AsSpan(0, mesh.indexCount);
        foreach (int index in indices)
        {
            if ((uint)index >= (uint)mesh.vertexCount) return $"index {index} is outside its {mesh.vertexCount} vertices.";
        }
        return null;
    }
}
