/*
 * Runs the demo scene without a window and checks what its widgets do in response to input. The
 * constructor starts the engine, loads the scene and runs two frames; a test then sets the input
 * state, runs frames so that the widgets see it, and reads the result from objects found by name.
 * Input has no effect until a frame has run.
 */
using Redline.Desktop.Hosting;
using Redline.Desktop.Tests.Hosting;
using Redline.Desktop.UI.Demo;
using Redline.Engine;
using Redline.Engine.UI;

namespace Redline.Desktop.Tests.UI;

/// <summary>The widget scene built headless and driven by scripted keys and a scripted finger.</summary>
[Collection(HeadlessCollection.Name)]
public sealed class UiDemoSceneTests : IDisposable
{
    private readonly EngineRuntime runtime;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "redline-ui-demo-" + Guid.NewGuid().ToString("N"));

    public UiDemoSceneTests()
    {
        Debug.WriteToStandardError = false;
        runtime = new EngineRuntime(new EngineOptions { DataPath = dataDir });
        // Comes before LoadScene, which asks for the scene by name.
        new UiDemoScene().Start(null!);
        SceneManager.LoadScene(UiDemoScene.SceneName);
        runtime.RunFrames(2);
    }

    public void Dispose()
    {
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private static UIText Label(string name) => GameObject.Find(name)!.GetComponent<UIText>()!;

    [Fact]
    public void Holding_W_presses_play_through_a_key_touch()
    {
        Engine.Input.State.PressKey(KeyCode.W);
        runtime.RunFrames(3);
        Assert.Equal(SelectionState.Pressed, GameObject.Find("PlayButton")!.GetComponent<Button>()!.CurrentState);
        // The click is counted on release: holding the key gives the Pressed state, and the label
        // is read after one more frame.
        Engine.Input.State.ReleaseKey(KeyCode.W);
        runtime.RunFrames(1);
        Assert.Equal("clicks 1", Label("Clicks").Text);
    }

    [Fact]
    public void The_locked_button_does_not_click_and_the_grouped_toggles_switch()
    {
        // The sum turns distances from the top into a Y counted from the bottom of a 720 high
        // screen: 720 - 96 - 194 - 28 = 402.
        Tap(150f, 720f - 96f - 194f - 28f);
        Assert.Equal("clicks 0", Label("Clicks").Text);

        Toggle soundOn = GameObject.Find("SoundOn")!.GetComponent<Toggle>()!;
        Toggle soundOff = GameObject.Find("SoundOff")!.GetComponent<Toggle>()!;
        Tap(440f + 205f + 85f, 720f - 96f - 44f - 22f);
        Assert.True(soundOff.IsOn);
        Assert.False(soundOn.IsOn);
    }

    [Fact]
    public void The_localised_line_comes_from_the_french_table()
    {
        Assert.StartsWith("PARTEZ !", Label("Go").Text, StringComparison.Ordinal);
    }

    private void Tap(float x, float y)
    {
        // Press and release each get a frame of their own; with no frame between them the release
        // would overwrite the press unseen.
        Engine.Input.State.SetPointer(new Vector2(x, y), true);
        runtime.RunFrames(1);
        Engine.Input.State.SetPointer(new Vector2(x, y), false);
        runtime.RunFrames(1);
    }
}
