/*
 * Turns the command line into one run and its exit code. Cheap checks come first, so bad arguments
 * or an unusable data folder end with 2 and a missing display with 1 before any backend or host
 * exists. The options then go to the headless or the window runner, whose code is returned.
 */
using App;
using Engine.Core;
using Engine.Desktop.Hosting;
using Engine.Hosting;
using Game.Content;

var (command, error) = CommandLine.Parse(args);
if (command == null)
{
    Console.Error.WriteLine($"Brewline: {error}");
    Console.Error.WriteLine("Try --help.");
    return 2;
}
if (command.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

var dataFolder = command.DataDir ?? Application.DefaultDataFolder("Brewline");
// Prepare returns null on success, so the pattern matches only when there is a reason to report.
if (DataFolder.Prepare(dataFolder) is { } unusable)
{
    Console.Error.WriteLine($"Brewline: {unusable}");
    return 2;
}

// A headless run short-circuits here and never probes for a display.
if (!command.Headless && DisplayProbe.Problem() is { } noDisplay)
{
    Console.Error.WriteLine($"Brewline: the window needs a display ({noDisplay}); run it in a desktop session or under xvfb-run, or use --headless");
    return 1;
}

using var backends = new Backends(command);
var options = new HostOptions
{
    DataFolder = dataFolder,
    Seed = command.Seed,
    StartScene = command.Scene,
    Install = world =>
    {
        GameContent.AddScenesAndTemplates(world);
        DeveloperScenes.Install(world);
        // The stand-in phone writes into the data folder and the backends listen: a run stopped by a
        // wrong --scene leaves both alone.
        if (!StartScene.Known(world, command.Scene)) return;
        GameContent.StartPlatform(world);
        backends.Start();
        if (command.StopAt is { } name) StopAtObject.Install(world, name);
    },
};

return command.Headless ? HeadlessRun.Run(options, command, backends) : WindowRun.Run(options, command, backends);
