using System.Runtime.InteropServices;
using Raylib_cs;

namespace Skyfling.Backend.Raylib;

/// <summary>
/// The GL functions raylib loaded, for the few calls its API does not offer. raylib keeps them in
/// exported pointers (glad's <c>glad_glClear</c>, …), empty until it opens a window; a window opened
/// after another loads GL again, so callers read the slot at each use.
/// </summary>
internal static unsafe class RaylibGl
{
    /// <summary>The address of raylib's pointer to <paramref name="function"/> (as <c>glClear</c>); null where it cannot be found.</summary>
    public static void* FindSlot(string function)
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(RaylibApi).Assembly, null, out var raylib)) return null;
        return NativeLibrary.TryGetExport(raylib, "glad_" + function, out var slot) ? (void*)slot : null;
    }
}
