// Writes increasing values into a preference file with the real FilePreferenceStore, as fast as
// it can, until it is killed. Usage: PrefsWriter <prefs file> [payload length].
// Each round i stores "payload" = "i|<padding>|i", then "counter" = i, then "ratio" = i / 7f,
// and prints "wrote i" once all three Set calls have returned. It stops by itself after a minute.
using System.Diagnostics;
using System.Globalization;
using Engine.Platform;

if (args.Length is < 1 or > 2)
{
    Console.Error.WriteLine("usage: PrefsWriter <prefs file> [payload length]");
    return 2;
}

var padding = new string('x', args.Length == 2 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 20_000);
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
for (var i = store.GetInt("counter") + 1; clock.Elapsed < TimeSpan.FromMinutes(1); i++)
{
    var text = i.ToString(CultureInfo.InvariantCulture);
    store.SetString("payload", $"{text}|{padding}|{text}");
    store.SetInt("counter", i);
    store.SetFloat("ratio", i / 7f);
    Console.Out.WriteLine("wrote " + text);
}

return 0;
