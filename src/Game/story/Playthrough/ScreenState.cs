/*
 * Turns the live state of a stuck player into a four-line report: the place and reason, the
 * progress values, then the texts and pressable buttons among the objects shown.
 */
using System.Text;
using Engine.UI;

namespace Game.Story.Playthrough;

/// <summary>What the screen shows, for the message of a playthrough that got stuck.</summary>
internal static class ScreenState
{
    public static string Describe(Player player, string why)
    {
        var progress = player.Runtime.Progress;
        var shown = player.Shown.ToArray();
        var texts = shown.Select(Player.TextOf).Where(t => t.Length > 0).Select(t => Shorten(t.ReplaceLineEndings(" ")));
        // Only buttons that accept input are listed, so a visible but disabled one is missing
        // here.
        var buttons = shown.Where(o => o.GetComponent<Button>() is { AcceptsInput: true }).Select(o => o.Name);
        var walker = player.Find("Mataro")?.Transform.Position.X.ToString("F2", System.Globalization.CultureInfo.InvariantCulture) ?? "hidden";
        return new StringBuilder()
            .AppendLine($"Stuck at row {player.Row} in scene {player.Scene}: {why}.")
            .AppendLine($"  I = {player.Row}, DiaryInt = {progress.GetInt(StoryProgress.DiaryInt)}, PageInt = {KiMain.PageInt}, Kaityu = {progress.GetBool(StoryProgress.Kaityu)}, Diary6F = {progress.GetBool(StoryProgress.Diary6F)}, walker x = {walker}")
            .AppendLine($"  visible text: {string.Join(" | ", texts)}")
            .Append($"  visible buttons: {string.Join(", ", buttons)}")
            .ToString();
    }

    /// <summary>
    /// The limit keeps 40 characters whole; a text of 41 becomes its first 40 plus the ellipsis.
    /// </summary>
    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
