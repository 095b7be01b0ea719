using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Skyfling.Backend.Raylib.Inputs;

/// <summary>
/// Hears every mouse-button and key event of the window as it happens, in order, into an
/// <see cref="InputEventQueue"/>. raylib keeps only the state at the end of each poll (a click
/// or tap shorter than a frame vanishes) and does not export its window library, so the hook
/// finds the library's callback setters in raylib's symbol table and chains in front of raylib's
/// own callbacks, which still run. Where that is not possible (another platform, a stripped
/// build) it is not installed and the devices are polled once a frame as before.
/// </summary>
internal static unsafe class WindowEventHook
{
    private const int Release = 0;
    private const int Press = 1;

    private static readonly string[] Symbols = ["InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetKeyCallback"];
    private static InputEventQueue? _queue;
    private static Dictionary<int, KeyCode>? _keys;
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> _raylibMouse;
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void> _raylibKey;

    /// <summary>Installs the hook on the window raylib has open; false (and nothing changed) where it cannot.</summary>
    public static bool TryInstall(InputEventQueue queue)
    {
        if (_queue != null) return true;
        try
        {
            string? path = LoadedRaylibPath();
            if (path == null || !NativeLibrary.TryLoad(path, out var library)) return false;
            if (!NativeLibrary.TryGetExport(library, "InitWindow", out var initWindow)) return false;
            var found = ElfSymbols.Find(path, Symbols);
            if (found.Count != Symbols.Length) return false;
            nint loadAddress = initWindow - (nint)found["InitWindow"];
            var currentContext = (delegate* unmanaged[Cdecl]<IntPtr>)(loadAddress + (nint)found["glfwGetCurrentContext"]);
            var setMouse = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)(loadAddress + (nint)found["glfwSetMouseButtonCallback"]);
            var setKey = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)(loadAddress + (nint)found["glfwSetKeyCallback"]);
            IntPtr window = currentContext();
            if (window == IntPtr.Zero) return false;
            _queue = queue;
            _keys = KeyMap.FromRaylib();
            _raylibMouse = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)setMouse(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnMouseButton);
            _raylibKey = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void>)setKey(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void>)&OnKey);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The file the process loaded raylib from (Linux: from the process's memory map).</summary>
    private static string? LoadedRaylibPath()
    {
        const string maps = "/proc/self/maps";
        if (!File.Exists(maps)) return null;
        foreach (string line in File.ReadLines(maps))
        {
            int at = line.IndexOf('/');
            if (at >= 0 && line.Contains("libraylib.so", StringComparison.Ordinal)) return line[at..].Trim();
        }
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(IntPtr window, int button, int action, int mods)
    {
        if (action is Press or Release)
            _queue?.Enqueue(new DeviceEvent(DeviceControl.MouseButton, button, action == Press, RaylibApi.GetMousePosition()));
        if (_raylibMouse != null) _raylibMouse(window, button, action, mods);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(IntPtr window, int key, int scancode, int action, int mods)
    {
        if (action is Press or Release && _keys != null && _keys.TryGetValue(key, out var code))
            _queue?.Enqueue(new DeviceEvent(DeviceControl.Key, (int)code, action == Press, RaylibApi.GetMousePosition()));
        if (_raylibKey != null) _raylibKey(window, key, scancode, action, mods);
    }
}
