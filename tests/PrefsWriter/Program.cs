// Writes increasing values into a preference file with the real FilePreferenceStore, as fast as
// it can, until it is killed. Usage: PrefsWriter <prefs file> [payload length] [purchases].
// Each round i stores "payload" = "i|<padding>|i", then "counter" = i, then "ratio" = i / 7f,
// and prints "wrote i" once all three Set calls have returned.
// With "purchases", the padding is stored once, and each round i is one purchase, a batch of two changes:
// "coins" = 1000000 - i and "bought" = i; "wrote i" is printed once the batch is applied.
// It stops by itself after a minute.
using System.Diagnostics;
using System.Globalization;
using Engine.Platform;

if (args.Length is < 1 or > 3 || (args.Length == 3 && args[2] != "purchases"))
{
    Console.Error.WriteLine("usage: PrefsWriter <prefs file> [payload length] [purchases]");
    return 2;
}

var padding = new string('x', args.Length >= 2 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 20_000);
var purchases = args.Length == 3;
var problems = 0;
var store = new FilePreferenceStore(args[0], problem =>
{
    problems++;
    Console.Error.WriteLine("problem: " + problem);
});
if (problems > 0)
{
    return 3;
}

var clock = Stopwatch.StartNew();
if (purchases)
{
    store.SetString("payload", padding);
    for (var i = store.GetInt("bought") + 1; clock.Elapsed < TimeSpan.FromMinutes(1); i++)
    {
        store.Apply(new PreferenceChanges().SetInt("coins", 1_000_000 - i).SetInt("bought", i));
        Console.Out.WriteLine("wrote " + i.ToString(CultureInfo.InvariantCulture));
    }

    return 0;
}

for (var i = store.GetInt("counter") + 1; clock.Elapsed < TimeSpan.FromMinutes(1); i++)
{
    var text = i.ToString(CultureInfo.InvariantCulture);
    store.SetString("payload", $"{text}|{padding}|{text}");
    store.SetInt("counter", i);
    store.SetFloat("ratio", i / 7f);
    Console.Out.WriteLine("wrote " + text);
}

return 0;
