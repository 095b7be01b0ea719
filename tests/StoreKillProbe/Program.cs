// Saves the preference store in a tight loop until it is killed, so a test can kill it mid-save.
// Each round writes three values derived from one counter; a reader must always see them agree.
// Prints the first counter it saved, so the test knows this run's saves have begun.
using Skyfling.Engine;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: StoreKillProbe <directory>");
    return 2;
}

var store = PreferenceStore.Open(args[0], () => DateTime.UtcNow);
var first = store.GetInt("counter") + 1;
for (var i = first; ; i++)
{
    store.SetInt("counter", i);
    store.SetString("text", new string('x', i % 2000) + i);
    store.SetFloat("f", i * 0.5f);
    store.Save();
    if (i == first) Console.WriteLine(i);
}
