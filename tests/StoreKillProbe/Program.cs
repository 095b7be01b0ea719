// Saves the preference store in a tight loop, so a test can kill it mid-write or watch it exit.
// Each round writes three values derived from one counter; a reader must always see them agree.
//
// StoreKillProbe <directory>: until killed. The first round is flushed before its counter is
// printed, so the test knows it is on disk; the rounds after it pile up faster than the writer
// thread writes, the newest replacing the rest.
//
// StoreKillProbe <directory> --exit-after <rounds> <held-directory>: first makes the writer thread
// wait on a store in <held-directory> whose temp file is a named pipe, then saves <rounds> rounds
// (never flushed), prints "saved" and returns while they are all still queued. The test drains
// the pipe; the saves must still reach the disk before the process ends.
//
// StoreKillProbe <directory> --purchases [purchase|grant]: plays the game's own purchases and
// reward grants (see PurchaseRounds) until killed, or with a fault point kills itself in the
// middle of one purchase or grant.
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Skyfling.StoreKillProbe;

if (args.Length is 2 or 3 && args[1] == "--purchases")
    return PurchaseRounds.Run(args[0], args.Length == 3 ? args[2] : null);

var exitAfter = args.Length == 4 && args[1] == "--exit-after" && int.TryParse(args[2], CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 0;
if (args.Length != 1 && exitAfter == 0)
{
    Console.Error.WriteLine("usage: StoreKillProbe <directory> [--exit-after <rounds> <held-directory> | --purchases [purchase|grant]]");
    return 2;
}

if (exitAfter > 0) HoldTheWriter(args[3]);
var store = PreferenceStore.Open(args[0], () => DateTime.UtcNow);
var first = store.GetInt("counter") + 1;
for (var i = first; exitAfter == 0 || i < first + exitAfter; i++)
{
    store.SetInt("counter", i);
    store.SetString("text", new string('x', i % 2000) + i);
    store.SetFloat("f", i * 0.5f);
    if (i == first && exitAfter == 0)
    {
        store.Flush();
        Console.WriteLine(i);
    }
    else
    {
        store.Save();
    }
}
Console.WriteLine("saved");
return 0;

static void HoldTheWriter(string directory)
{
    var held = PreferenceStore.Open(directory, () => DateTime.UtcNow);
    var pipe = held.FilePath + ".tmp";
    if (Native.mkfifo(Encoding.UTF8.GetBytes(pipe + "\0"), 0x180) != 0)
        throw new IOException($"mkfifo {pipe} failed: errno {Marshal.GetLastPInvokeError()}");
    held.SetInt("held", 1);
    held.Save();
}

internal static class Native
{
    [DllImport("libc", SetLastError = true)]
    public static extern int mkfifo(byte[] path, uint mode);

    [DllImport("libc", SetLastError = true)]
    public static extern int kill(int pid, int signal);
}
