/*
 * Table-driven checks of which component callbacks run, and in what order, when objects are shown
 * or hidden and components enabled or disabled. The layout string sets the starting state while
 * the scene is built, the script string is then run word by word, and the calls the probe recorded
 * are joined into one string for comparison. Nothing is cleared in between, so callbacks from
 * loading the scene come first in the expected text.
 */
namespace Engine.Tests.Core;

/// <summary>
/// A parent with one child that carries a probe. Each case builds that layout, runs a
/// script of steps and compares every callback seen, with "--" marking the end of a frame.
/// </summary>
public sealed class ActivationTests
{
    /// <summary>
    /// In the second case the first frame yields just "--", showing the child then yields "Awake
    /// OnEnable" at once, and the next frame yields "Start Update LateUpdate --".
    /// </summary>
    [Theory]
    [InlineData("child hidden in layout: asleep until first shown",
        "child-hidden", "frame", "--")]
    [InlineData("first shown: Awake, OnEnable at once; Start before the next Update",
        "child-hidden", "frame show-child frame", "-- Awake OnEnable Start Update LateUpdate --")]
    [InlineData("hidden and shown again: no second Awake or Start",
        "", "frame hide-child show-child frame", "Awake OnEnable Start Update LateUpdate -- OnDisable OnEnable Update LateUpdate --")]
    [InlineData("parent hidden and shown: the child follows",
        "", "frame hide-parent frame show-parent frame", "Awake OnEnable Start Update LateUpdate -- OnDisable -- OnEnable Update LateUpdate --")]
    [InlineData("child shown under a hidden parent stays asleep",
        "child-hidden", "hide-parent show-child frame", "--")]
    [InlineData("component disabled in layout: Awake only",
        "disabled", "frame", "Awake --")]
    [InlineData("disabled component enabled later: OnEnable, then Start",
        "disabled", "frame enable frame", "Awake -- OnEnable Start Update LateUpdate --")]
    [InlineData("disabling stops Update but keeps the object awake",
        "", "frame disable frame", "Awake OnEnable Start Update LateUpdate -- OnDisable --")]
    public void Activation_changes_call_the_right_callbacks(string name, string layout, string script, string expected)
    {
        _ = name; // Only labels the case in the test report.
        var scenes = new Engine.Scenes.SceneRegistry();
        using var world = new TestWorld(scenes);
        // Filled in by the layout callback, which runs inside LoadSceneNow; it must not be read
        // before that call.
        Probe probe = null!;
        scenes.Register("Layout", b =>
        {
            var parent = b.Create("Parent");
            // Matched as a substring, so an empty layout leaves both the child and the probe
            // switched on.
            var child = b.Create("Child", parent, active: !layout.Contains("child-hidden", StringComparison.Ordinal));
            probe = world.Probe(child, label: "c");
            // Takes effect before Awake, which waits until the layout is built. That is why the
            // disabled case records Awake but no OnEnable.
            probe.Enabled = !layout.Contains("disabled", StringComparison.Ordinal);
        });
        world.Runtime.Scenes.LoadSceneNow("Layout");
        var child = probe.GameObject;
        var parent = child.Transform.Parent!.GameObject;

        foreach (var step in script.Split(' '))
        {
            switch (step)
            {
                // The marker carries the same two-character prefix as the probe's calls, because
                // the comparison cuts two characters from every entry.
                case "frame": world.Step(); world.Calls.Add("c.--"); break;
                case "show-child": child.SetActive(true); break;
                case "hide-child": child.SetActive(false); break;
                case "show-parent": parent.SetActive(true); break;
                case "hide-parent": parent.SetActive(false); break;
                case "enable": probe.Enabled = true; break;
                case "disable": probe.Enabled = false; break;
                // A misspelt step fails the case rather than being skipped.
                default: throw new ArgumentException(step);
            }
        }

        Assert.Equal(expected, string.Join(' ', world.Calls.Select(c => c[2..])));
    }
}
