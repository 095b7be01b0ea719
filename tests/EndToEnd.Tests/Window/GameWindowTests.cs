using static Skyfling.EndToEnd.Tests.Window.ScreenshotPixels;

namespace Skyfling.EndToEnd.Tests.Window;

/// <summary>
/// The real game in a real window, played by the bot: <c>--shots</c> saves a picture of each of
/// its screens, and each picture shows what that screen should.
/// </summary>
[Collection(XDisplayCollection.Name)]
public sealed class GameWindowTests(XDisplay display, BotShotsRun run) : IClassFixture<BotShotsRun>
{
    /// <summary>
    /// The coin counter's number on a 540×960 screenshot: the counter is laid out at 1080×1920 as
    /// a 360×120 pill 40 in from the top right, its number 220×100 centred 52 right of the pill's
    /// centre; half that here.
    /// </summary>
    private static readonly Rect CoinNumber = new(401, 25, 110, 50);

    private static readonly (int R, int G, int B) Gold = Bytes(UIKit.Gold);

    [WindowFact]
    public void The_run_ends_well_and_leaves_one_full_picture_per_screen()
    {
        var result = run.Run(display);

        Assert.True(result.ExitCode == 0, $"skyfling exited {result.ExitCode}: {result.Stderr}{result.Stdout}");
        Assert.Contains("autoplay: 1 run", result.Stdout);
        Assert.Equal(BotShotsRun.Files.Order(), Directory.GetFiles(run.ShotsFolder).Select(Path.GetFileName).Order());
        foreach (var name in BotShotsRun.Files)
        {
            var image = run.Shot(display, name);
            Assert.Equal((Screen.DefaultWidth, Screen.DefaultHeight), (image.Width, image.Height));
            int colours = DistinctColours(image);
            Assert.True(colours >= 60, $"{name} has only {colours} colours: (nearly) blank.");
        }
    }

    [WindowFact]
    public void The_menu_shows_the_coin_counter_number()
    {
        var menu = run.Shot(display, "menu.png");

        double inNumber = Fraction(menu, CoinNumber, p => Near(p, Gold, 60));
        // The pill's dark strip between the coin icon and the number holds none of it.
        double beside = Fraction(menu, new Rect(CoinNumber.x, 22, 20, 8), p => Near(p, Gold, 60));
        Assert.True(inNumber > 0.04, $"Only {inNumber:P1} of the coin counter's number box has the number's gold.");
        Assert.True(beside < 0.01, $"The gold reaches the pill's edge ({beside:P1}): the counter is not where it should be.");
    }

    [WindowFact]
    public void The_flight_shows_the_sky_at_the_top()
    {
        var flight = run.Shot(display, "flight.png");

        // Left of the coin counter.
        double sky = Fraction(flight, new Rect(0, 0, 320, 120), IsBlueish);
        Assert.True(sky > 0.95, $"Only {sky:P1} of the top of the flight is sky blue.");
    }

    [WindowFact]
    public void Every_screen_looks_different_from_every_other()
    {
        var shots = BotShotsRun.Names.Select(name => (name, image: run.Shot(display, name))).ToList();

        for (int i = 0; i < shots.Count; i++)
        {
            for (int j = i + 1; j < shots.Count; j++)
            {
                double difference = MeanDifference(shots[i].image, shots[j].image);
                Assert.True(difference > 12, $"{shots[i].name} and {shots[j].name} differ by only {difference:F1} a channel on average.");
            }
        }
    }
}
