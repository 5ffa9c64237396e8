using Brivane.Content;
using Brivane.Platform.Runtime;

namespace Brivane.Tests.Platform.Runtime;

/// <summary>
/// A player going back and forth between two screens, each with its own sounds, destroying itself and
/// creating the other: nothing of a screen that has gone stays behind.
/// </summary>
public sealed class ScreenTripTests
{
    private const string Lobby = "Test/Lobby";
    private const string Machine = "Test/Machine";

    [Fact]
    public void Two_hundred_trips_between_two_screens_leave_the_voices_and_the_nodes_where_they_started()
    {
        var lobbies = 0;
        var templates = new TemplateRegistry();
        templates.Register(Lobby, root =>
        {
            lobbies++;
            Build(root, Machine, SoundCatalogue.Click, SoundCatalogue.Win);
        });
        templates.Register(Machine, root => Build(root, Lobby, SoundCatalogue.ReelsRunning, SoundCatalogue.Click, SoundCatalogue.Win));
        var driver = new SceneDriver(templates);
        driver.Engine.Create(Lobby);

        // Each count is taken at the end of the frame in which a lobby has started and the machine has gone.
        driver.Frame();
        var start = (driver.Engine.VoiceCount, driver.Backend.HeadlessAudio.VoiceCount, NodeCount(driver.Engine.Root));
        Assert.Equal((2, 2, 7), start);
        while (lobbies <= 200)
        {
            Assert.True(driver.Engine.FrameCount < 10_000, "The screens stopped taking turns.");
            driver.Frame();
        }

        Assert.Equal(2 + (200 * 5), driver.Backend.HeadlessAudio.Played.Count);
        Assert.Equal(start, (driver.Engine.VoiceCount, driver.Backend.HeadlessAudio.VoiceCount, NodeCount(driver.Engine.Root)));
    }

    private static void Build(Node root, string next, params SoundClip[] clips)
    {
        var sounds = root.Engine.CreateNode("Sounds", root);
        foreach (var clip in clips)
        {
            var speaker = NodeKit.Child(sounds, clip.Name);
            speaker.Add<AudioSource>().Clip = clip;
            NodeKit.Box(speaker, "Icon", Color4.White, 0, 0, 10, 10);
        }

        root.Add(new TakesTurns(next));
    }

    private static int NodeCount(Node node)
    {
        var count = 1;
        foreach (var child in node.Children)
        {
            count += NodeCount(child);
        }

        return count;
    }

    /// <summary>Plays every sound of its screen, and two frames later leaves for the other screen.</summary>
    private sealed class TakesTurns(string next) : Component
    {
        private int frames;

        protected internal override void OnStart()
        {
            foreach (var speaker in Node.Find("Sounds")!.Children)
            {
                speaker.Get<AudioSource>()!.Play();
            }
        }

        protected internal override void OnFrame()
        {
            if (++frames == 2)
            {
                Node.Destroy();
                Engine.Create(next);
            }
        }
    }
}
