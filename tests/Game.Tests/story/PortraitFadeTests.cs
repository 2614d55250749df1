using Engine.Core;
using Engine.UI;
using Game.Tests.Support;

namespace Game.Tests.Story;

/// <summary>The portrait-fade words of the shipped script: "E" as she appears, "S" as she leaves.</summary>
public sealed class PortraitFadeTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(32, 0f)] // "S": she leaves
    [InlineData(54, 0f)]
    [InlineData(19, 1f)] // "E": she appears
    [InlineData(43, 1f)]
    public void The_portrait_fades_as_a_whole_and_nothing_else_is_drawn_over_her(int row, float end)
    {
        _host.OpenShippedStory(row);
        _host.Run(0.5);
        Assert.InRange(MostOpaqueDrawn(_host.Find("Kyara")), 0.3f, 0.7f);

        _host.Run(2);
        Assert.Equal(end, MostOpaqueDrawn(_host.Find("Kyara")), 3);
    }

    // The most opaque alpha any shown graphic of the portrait is drawn with, as the renderer computes it.
    private static float MostOpaqueDrawn(GameObject root) =>
        Descendants(root)
            .Where(o => o.ActiveInHierarchy && o.GetComponent<Graphic>() is not null)
            .Max(o => Math.Clamp(o.GetComponent<Graphic>()!.Material.Color.A * CanvasGroup.EffectiveAlpha(o), 0, 1));

    private static IEnumerable<GameObject> Descendants(GameObject root) =>
        root.Transform.Children.SelectMany(c => Descendants(c.GameObject)).Prepend(root);
}
