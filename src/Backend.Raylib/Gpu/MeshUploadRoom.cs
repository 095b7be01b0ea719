namespace Skyfling.Backend.Raylib.Gpu;

/// <summary>
/// The working buffers a mesh goes up through, made once and shared by the caches of one
/// renderer (they upload one mesh at a time, on the main thread): the buffer a tile whose arrays
/// were let go is written into, and the weld. Made with room for the scenery's largest tile (about
/// 5,800 vertices), so a mesh coming into view in play never grows them and makes no garbage.
/// </summary>
internal sealed class MeshUploadRoom
{
    /// <summary>Corners both buffers hold.</summary>
    public const int Room = 8192;

    public MeshBuffer Lent { get; } = new(Room, Room);

    public FacetWeld Weld { get; } = new(Room);
}
