/*
 * Examines the draw commands of one reel window to see that its coloured strip is translucent. The
 * reel is left at rest or started in one of three ways and stepped a number of times; the commands
 * between the window's well and its glass are then picked out of the last frame.
 */
using Brivane.Content;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.Tests.Machine.Screen;

namespace Brivane.Tests.Templates;

public sealed class ReelWindowTemplateTests
{
    public ReelWindowTemplateTests()
    {
        TestServices.Install(random: new Xoshiro256Random(91));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 3)]
    [InlineData(1, 0)]
    [InlineData(1, 7)]
    [InlineData(2, 2)]
    [InlineData(3, 4)]
    public void The_strip_lets_the_well_show_through_and_still_carries_the_strips_colour(int start, int steps)
    {
        var fixture = new ReelFixture();
        var reel = fixture.Reels[0];
        switch (start)
        {
            case 1:
                reel.Go(2);
                break;
            case 2:
                reel.Bouns01_Go(5);
                break;
            case 3:
                reel.Bouns02_Go(8);
                break;
        }

        // At least one step is run, so that there is a drawn frame to read even when the case asks
        // for 0.
        fixture.Driver.FixedSteps(Math.Max(1, steps));

        // The first window's commands: from its well to its glass.
        var commands = fixture.Driver.Backend.LastFrame!.Commands.ToArray();
        var well = Array.FindIndex(commands, c => c.Sprite == ArtCatalogue.ReelWindow[ArtCatalogue.ReelWell]);
        var glass = Array.FindIndex(commands, c => c.Sprite == ArtCatalogue.ReelWindow[ArtCatalogue.ReelGlass]);
        var between = commands[(well + 1)..glass];

        var strip = Assert.Single(between, c => c.Kind == DrawKind.Rect);
        // The strip must be opaque enough to carry its colour and thin enough to let the well show
        // through.
        Assert.InRange(strip.Color.A, 0.05f, 0.6f);
        // Only red, green and blue are compared with the roll, because the alpha has its own range
        // above.
        Assert.Equal((reel.Roll.Color.R, reel.Roll.Color.G, reel.Roll.Color.B), (strip.Color.R, strip.Color.G, strip.Color.B));
        Assert.All(between.Where(c => c.Kind == DrawKind.Sprite), c => Assert.Equal(ArtCatalogue.Symbols.Path, c.Sprite.Sheet));
    }
}
