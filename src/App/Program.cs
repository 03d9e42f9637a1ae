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

var options = new HostOptions
{
    DataFolder = command.DataDir ?? Application.DefaultDataFolder("Brewline"),
    Seed = command.Seed,
    StartScene = command.Scene,
    Install = world =>
    {
        GameContent.Install(world);
        DeveloperScenes.Install(world);
    },
};

return command.Headless ? HeadlessRun.Run(options, command) : WindowRun.Run(options, command);
