using System.Numerics;

namespace Skyfling.Backend.Raylib;

/// <summary>What a mesh's baked light was computed for: its object's rotation and scale (<see cref="Turn"/>, no translation), the scene's light and whether its faces are lit from both sides.</summary>
internal readonly record struct MeshBake(Matrix4x4 Turn, SceneLight Light, bool DoubleSided);
