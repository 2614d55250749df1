/*
 * Checks the two limits on screenshots: how many may be taken in a second and how many the folder
 * may hold. The rate test feeds MayTake a series of times in rising order, and the folder test
 * calls NextPath on a real temporary folder.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class ScreenshotsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void F12_held_or_hammered_takes_a_few_screenshots_a_second_at_most()
    {
        var screenshots = new Screenshots();
        // Forty presses 0.05 s apart run from 0 to 1.95 s, which is two seconds' worth and gives
        // the expected MostPerSecond * 2.
        var presses = Enumerable.Range(0, 40).Select(i => TimeSpan.FromSeconds(i * 0.05)).ToList();

        var taken = presses.Where(screenshots.MayTake).ToList();

        Assert.Equal(Screenshots.MostPerSecond * 2, taken.Count);
        // Looks back one second from each shot taken, so a burst across a second's boundary would
        // fail too.
        Assert.All(taken, t => Assert.True(taken.Count(o => o <= t && t - o < TimeSpan.FromSeconds(1)) <= Screenshots.MostPerSecond));
    }

    [Fact]
    public void A_folder_full_of_the_games_screenshots_takes_no_more_and_says_so_and_the_players_own_pictures_do_not_count()
    {
        for (var i = 0; i < 500; i++)
        {
            File.WriteAllBytes(_folder.File($"holiday-{i}.png"), []);
        }

        // Stops one short of the limit, so the next path is still granted and the file written
        // there fills the folder.
        for (var i = 0; i < Screenshots.MostKept - 1; i++)
        {
            File.WriteAllBytes(_folder.File($"qingdeng-{i}.png"), []);
        }

        var (path, refusal) = Screenshots.NextPath(_folder.Path, "Qingdeng", new DateTime(2027, 1, 3, 12, 0, 0));
        Assert.Equal((_folder.File("qingdeng-20270103-120000.png"), null), (path, refusal));
        File.WriteAllBytes(path!, []);

        var (full, said) = Screenshots.NextPath(_folder.Path, "Qingdeng", new DateTime(2027, 1, 3, 12, 0, 1));

        Assert.Null(full);
        Assert.Contains($"'{_folder.Path}' holds {Screenshots.MostKept} of the game's screenshots already", said, StringComparison.Ordinal);
        Assert.Equal(500 + Screenshots.MostKept, _folder.Entries().Length);
    }
}
