/*
 * Registers a builder that puts two particle emitters on the effect's node tree, one on the root
 * and one on a child, so each keeps its own frames and motion settings.
 */
using Brivane.Content;
using Brivane.Machine.Screen;
using Brivane.Platform.Runtime;

namespace Brivane.Templates;

/// <summary>The coin-burst effect: gold coins fountaining up and falling, with sparkles. Its creator places and destroys it.</summary>
public static class CoinBurstTemplate
{
    public const string Path = Cs_AllWinner.CoinBurstPath;

    public static void Register(TemplateRegistry registry) => registry.Register(Path, Build);

    private static void Build(Node root)
    {
        var coins = root.Add<ParticleEmitter>();
        var frames = ArtCatalogue.CoinBurst.All();
        // Takes frames 0 to 7 and leaves index 8 for the sparkles, so the sheet needs at least
        // nine frames; the emitter's other settings keep their defaults.
        coins.Frames = frames[..8];

        var sparkles = TemplateKit.Child(root, "Sparkles").Add<ParticleEmitter>();
        sparkles.Frames = [frames[8]];
        sparkles.BurstCount = 16;
        sparkles.EmitRate = 12f;
        sparkles.SpeedMin = 150f;
        sparkles.SpeedMax = 450f;
        sparkles.AngleMin = 0f;
        sparkles.AngleMax = 360f;
        sparkles.Gravity = 200f;
        sparkles.Lifetime = 0.9f;
        sparkles.ParticleSize = 40f;
    }
}
