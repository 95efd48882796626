using Cobbleton.Engine.Preferences;
using Cobbleton.FlushVictim;
using Cobbleton.Testing;

// Saves one whole state after another, as fast as frames run, until it is killed. Each run goes on from the
// counter it loads, so a test that kills it can check that saved progress never goes backwards.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Cobbleton.FlushVictim DATA_FOLDER");
    return 2;
}

var host = new HeadlessHost(dataFolder: args[0]);
var store = host.World.Get<PreferenceStore>();
var counter = store.GetInt(VictimState.CounterKey, -1) + 1;
Console.WriteLine($"started {counter}");
while (true)
{
    VictimState.Apply(store, counter);
    store.Save();
    host.RunFrame();
    counter++;
}
