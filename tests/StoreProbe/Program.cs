using Tilestack.Platform.Services.Desktop;

// Usage: StoreProbe <folder> <int|float|string> <key> <value>
// Opens the store in <folder>, sets the value, prints "set" and then waits to be killed.
if (args.Length != 4)
{
    Console.Error.WriteLine("usage: StoreProbe <folder> <int|float|string> <key> <value>");
    return 2;
}

var log = new FileLog(null);
var store = StoreOpener.Open(args[0], log);
if (store is not SqliteStore)
{
    Console.WriteLine("fallback");
    return 1;
}

string key = args[2], value = args[3];
switch (args[1])
{
    case "int":
        store.SetInt(key, int.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
        break;
    case "float":
        store.SetFloat(key, float.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
        break;
    case "string":
        store.SetString(key, value);
        break;
    default:
        Console.Error.WriteLine($"unknown type {args[1]}");
        return 2;
}

Console.WriteLine("set");
Console.Out.Flush();
// The store stays open and nothing more is written: whatever is on disk now is what a kill leaves.
Thread.Sleep(Timeout.Infinite);
return 0;
