using Raylib_cs;
using EngineMaterial = Skyfling.Engine.Rendering.Material;

namespace Skyfling.Backend.Raylib.World;

/// <summary>
/// The 3D part of the frame: for each camera in depth order the opaque meshes, the sky behind
/// them (the first camera's, <see cref="SkyPainter"/>), then the transparent ones far to near, in the programs of <see cref="WorldShaders"/>, through
/// one <see cref="WorldDrawState"/>. Static renderers' lit meshes carry their light baked in, and
/// still faceted meshes go up welded (<see cref="Gpu.FacetWeld"/>). What the fog hides whole is
/// not drawn (<see cref="FogCull"/>).
/// </summary>
internal sealed unsafe class WorldRenderer : IDisposable
{
    private readonly GpuMeshCache _meshes;
    private readonly GpuMeshCache _bakedMeshes;
    private readonly GpuTextureCache _textures;
    private readonly WorldShaders _shaders = new();
    private readonly List<Camera> _cameras = new();
    private DrawItem[] _opaque = new DrawItem[256];
    private float[] _opaqueKeys = new float[256];
    private DrawItem[] _transparent = new DrawItem[64];
    private float[] _transparentKeys = new float[64];
    private readonly WorldDrawState _state = new();
    private readonly SkyPainter _sky = new();

    public WorldRenderer(GpuTextureCache textures)
    {
        _textures = textures;
        var uploads = new MeshUploadRoom();
        _meshes = new GpuMeshCache(uploads);
        _bakedMeshes = new GpuMeshCache(uploads);
    }

    public void Draw(int width, int height, int frame, ref RenderStats stats)
    {
        SortCameras();
        if (_cameras.Count == 0)
        {
            _sky.Paint(null, height);
            return;
        }

        var projection2D = Rlgl.GetMatrixProjection();
        var view2D = Rlgl.GetMatrixModelview();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        for (int i = 0; i < _cameras.Count; i++) DrawCamera(_cameras[i], (float)width / height, height, paintSky: i == 0, frame, ref stats);
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixProjection(projection2D);
        Rlgl.SetMatrixModelView(view2D);
        _meshes.Sweep(frame);
        _bakedMeshes.Sweep(frame);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _bakedMeshes.Dispose();
        _shaders.Dispose();
        _sky.Dispose();
    }

    private void DrawCamera(Camera camera, float aspect, int height, bool paintSky, int frame, ref RenderStats stats)
    {
        var t = camera.transform;
        Vector3 eye = RaylibSpace.Position(t.position);
        Vector3 forward = RaylibSpace.Direction(t.forward);
        Vector3 up = RaylibSpace.Direction(t.up);
        Matrix4x4 view = Raymath.MatrixLookAt(eye, eye + forward, up);
        Matrix4x4 projection = camera.orthographic
            ? Raymath.MatrixOrtho(-camera.orthographicSize * aspect, camera.orthographicSize * aspect, -camera.orthographicSize, camera.orthographicSize, camera.nearClipPlane, camera.farClipPlane)
            : Raymath.MatrixPerspective(camera.fieldOfView * MathF.PI / 180f, aspect, camera.nearClipPlane, camera.farClipPlane);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        var light = SceneLight.Current();
        _shaders.SetScene(light, eye);

        var frustum = new ViewFrustum(camera, aspect);
        Collect(camera, frustum, light, frame, ref stats, out int opaqueCount, out int transparentCount);

        // Opaque near to far, so the depth test rejects hidden pixels before they are shaded;
        // transparent far to near, so each blends over what lies behind it. Sorting by a key array
        // with the default comparer does not allocate.
        Array.Sort(_opaqueKeys, _opaque, 0, opaqueCount);
        Array.Sort(_transparentKeys, _transparent, 0, transparentCount);
        var opaque = _opaque.AsSpan(0, opaqueCount);
        _state.Begin(view, projection);
        Rlgl.EnableDepthMask();
        // Opaque pixels replace what is there: blending them would only cost time.
        Rlgl.DisableColorBlend();
        foreach (ref readonly var item in opaque) Submit(in item, frame, ref stats);
        Rlgl.DisableDepthMask();
        if (paintSky)
        {
            // Behind the opaque world and under what blends over it; its draw binds raylib's own state.
            _state.End();
            _sky.Paint(camera, height);
            _state.Begin(view, projection);
        }
        Rlgl.EnableColorBlend();

        var transparent = _transparent.AsSpan(0, transparentCount);
        foreach (ref readonly var item in transparent) Submit(in item, frame, ref stats);
        _state.End();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
    }

    private void Collect(Camera camera, in ViewFrustum frustum, in SceneLight light, int frame, ref RenderStats stats, out int opaqueCount, out int transparentCount)
    {
        var eyeWorld = camera.transform.position;
        opaqueCount = 0;
        transparentCount = 0;
        var renderers = Renderer.Active;
        bool sweepFrame = GpuMeshCache.IsSweepFrame(frame);
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if ((renderer.layerBit & camera.cullingMask) == 0) continue;
            if (!renderer.TryGetDrawData(out var mesh, out var localToWorld) || renderer.material is not { } material) continue;
            Vector3 center = Vector3.Transform((mesh.boundsMin + mesh.boundsMax) * 0.5f, localToWorld);
            float radius = (mesh.boundsMax - mesh.boundsMin).Length() * 0.5f * MaxScale(localToWorld);
            var lod = renderer as MeshRenderer is { farDistance: < float.PositiveInfinity } near ? near : null;
            // A mesh goes to the GPU the first time it is seen (the first frame of a scene does not
            // upload the whole world); once there, being out of view or idle does not get it swept.
            // The sweep looks only on its own frames, so only those need to say so.
            if (!frustum.MaySee(center, radius))
            {
                if (sweepFrame) Touch(mesh, lod?.farMesh, frame);
                stats.Culled++;
                continue;
            }
            Skyfling.Engine.Rendering.Mesh? drawn = mesh;
            if (lod != null)
            {
                bool far = Vector3.Distance(center, eyeWorld) - radius > lod.farDistance;
                drawn = far ? lod.farMesh : mesh;
                if (sweepFrame) Touch(mesh, lod.farMesh, frame);
            }
            if (drawn == null)
            {
                stats.Culled++;
                continue;
            }
            var gpu = renderer.isStatic && material.shading == ShadingMode.Lit ? _bakedMeshes.GetBaked(drawn, frame, localToWorld, light, material.doubleSided) : null;
            bool baked = gpu != null;
            gpu ??= _meshes.Get(drawn, frame);
            if (gpu == null) continue;
            // Still uploaded when first in view, as it was drawn, so coming nearer in flight uploads nothing.
            if (FogCull.Hides(eyeWorld, drawn.boundsMin, drawn.boundsMax, localToWorld, material))
            {
                stats.Culled++;
                continue;
            }
            var item = new DrawItem
            {
                Mesh = gpu,
                Material = material,
                Baked = baked,
                Texture = _textures.Get(material.mainTexture, frame),
                Transform = RaylibSpace.Matrix(localToWorld),
                Depth = frustum.Depth(center),
            };
            if (material.transparent || material.additive) Append(ref _transparent, ref _transparentKeys, ref transparentCount, item, -item.Depth);
            else Append(ref _opaque, ref _opaqueKeys, ref opaqueCount, item, item.Depth);
        }
    }

    private void Submit(in DrawItem item, int frame, ref RenderStats stats)
    {
        EngineMaterial material = item.Material;
        if (material.additive) Rlgl.SetBlendMode(BlendMode.Additive);
        else if (material.transparent) Rlgl.SetBlendMode(BlendMode.Alpha);
        if (material.doubleSided) Rlgl.DisableBackfaceCulling();
        else Rlgl.EnableBackfaceCulling();
        _state.Draw(item.Mesh, item.Transform, _shaders.For(material, item.Baked, item.Mesh.Flat), material, item.Texture);
        stats.Add(1, item.Mesh.IndexCount / 3);
        if (item.Baked) stats.BakedDraws++;
    }

    private void Touch(Skyfling.Engine.Rendering.Mesh mesh, Skyfling.Engine.Rendering.Mesh? farMesh, int frame)
    {
        _meshes.Touch(mesh, frame);
        _bakedMeshes.Touch(mesh, frame);
        if (farMesh == null) return;
        _meshes.Touch(farMesh, frame);
        _bakedMeshes.Touch(farMesh, frame);
    }

    /// <summary>Cameras draw in increasing depth; insertion sort keeps the frame free of allocations.</summary>
    private void SortCameras()
    {
        _cameras.Clear();
        var all = Camera.allCameras;
        for (int i = 0; i < all.Count; i++)
        {
            if (!all[i].isActiveAndEnabled) continue;
            // The strict comparison keeps cameras of equal depth in list order. With depths 0, 2,
            // 1 the last steps past 2 and lands at index 1.
            int at = _cameras.Count;
            while (at > 0 && _cameras[at - 1].depth > all[i].depth) at--;
            _cameras.Insert(at, all[i]);
        }
    }

    private static float MaxScale(in Matrix4x4 m)
    {
        // Each of the first three rows is the image of a unit axis, so its length is that axis's
        // scale. Squares are compared and one root taken: scales 1, 3, 2 give 1, 9, 4, then 3.
        float x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        float y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        float z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    private static void Append(ref DrawItem[] items, ref float[] keys, ref int count, in DrawItem item, float key)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
            // items.Length is already the doubled size here, so both arrays stay equally long, 256
            // becoming 512.
            Array.Resize(ref keys, items.Length);
        }
        keys[count] = key;
        items[count++] = item;
    }
}
