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
if (DataFolder.Prepare(dataFolder) is { } unusable)
{
    Console.Error.WriteLine($"Brewline: {unusable}");
    return 2;
}

// Before the first scene: the native adverts' exchange answers from the first request on.
using var adExchange = AdExchangeLink.Start(command.AdExchange);
using var crossPromotion = CrossPromotionLink.Start(command.CpBackend);
var options = new HostOptions
{
    DataFolder = dataFolder,
    Seed = command.Seed,
    StartScene = command.Scene,
    Install = world =>
    {
        GameContent.AddScenesAndTemplates(world);
        DeveloperScenes.Install(world);
        // The stand-in phone writes into the data folder: a run stopped by a wrong --scene leaves it alone.
        if (StartScene.Known(world, command.Scene)) GameContent.StartPlatform(world);
        adExchange.Point();
        crossPromotion.Point();
        if (command.StopAt is { } name) StopAtObject.Install(world, name);
    },
};

return command.Headless ? HeadlessRun.Run(options, command) : WindowRun.Run(options, command);
