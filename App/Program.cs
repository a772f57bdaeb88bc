/*
 * Exits 0 after help, 2 on bad options, otherwise with the host's run result.
 */
using App.Host;

var options = HostOptions.Parse(args);
if (options.ShowHelp)
{
    Console.WriteLine(HostOptions.Help);
    return 0;
}
if (options.Error is { } error)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(HostOptions.Usage);
    return 2;
}
return new GameHost(options).Run();
