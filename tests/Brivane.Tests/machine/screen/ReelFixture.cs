using Brivane.Content;
using Brivane.Machine.Screen;
using Brivane.Platform.Runtime;
using Brivane.Templates;
using Brivane.Tests.Platform.Runtime;

namespace Brivane.Tests.Machine.Screen;

/// <summary>Nine reel windows of the real template, initialised for cells 0 to 8, stepped one fixed step per frame.</summary>
public sealed class ReelFixture
{
    public ReelFixture()
    {
        var templates = new TemplateRegistry();
        templates.Register("Test/Reels", root =>
        {
            for (var k = 0; k < 9; k++)
            {
                Reels[k] = ReelWindowTemplate.Build(root, "Roll_" + k, 0f, 0f, 1f);
            }
        });
        Driver = new SceneDriver(templates);
        Driver.Engine.Create("Test/Reels");
        for (var k = 0; k < 9; k++)
        {
            Reels[k].SetIni(ArtCatalogue.Symbols.All(), k);
        }
    }

    public SceneDriver Driver { get; }

    public Cs_RollBv[] Reels { get; } = new Cs_RollBv[9];

    /// <summary>The symbol code each strip image shows, image 0 first.</summary>
    public static int[] Codes(Cs_RollBv reel) => reel.Roll_Img.Select(i => i.Sprite.Index / 2).ToArray();

    /// <summary>Steps until every window has landed; the step on which each one landed.</summary>
    public int[] StepUntilLanded(int limit = 400, Action<int>? eachStep = null)
    {
        var landed = new int[9];
        for (var step = 1; step <= limit && landed.Contains(0); step++)
        {
            Driver.FixedSteps(1);
            eachStep?.Invoke(step);
            for (var k = 0; k < 9; k++)
            {
                if (landed[k] == 0 && Reels[k].Roll_Ok)
                {
                    landed[k] = step;
                }
            }
        }

        return landed;
    }
}
