namespace Skyfling.Engine.Rendering.Batching;

/// <summary>One packed tile of scattered props: the mesh drawn near the camera and its cheaper far stand-in (null: nothing far away).</summary>
public sealed record PropTile(Mesh near, Mesh? far);
