/*
 * Checks the compliance rules that need no server: the check character and birth date of identity
 * numbers, ages, user types, the replaceable texts and the region. Most tests call one static rule
 * and compare its result. The others work on the state of the current run, such as the compliance
 * clock, the region override or the shared config, which is why each test holds a FrameworkGame.
 * xUnit builds a new instance for every case, so a clock or text set by one case is gone with its
 * game.
 */
using System.Globalization;
using Game.Compliance.Rules;
using Game.Compliance.Users;
using Game.Desktop;
using Game.Tests.Framework;

namespace Game.Tests.Compliance;

public sealed class RulesTests : IDisposable
{
    private readonly FrameworkGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The 17 digits 11010120000101103 weigh up to 57, and 57 % 11 = 2 picks X, so the same number
    /// ending in 1 fails. A small x counts as X, characters after the eighteenth are ignored, and a
    /// first character of 0 or A is refused.
    /// </summary>
    [Theory]
    [InlineData("11010120000101103X", true)]
    [InlineData("11010120000101103x", true)]
    [InlineData("110101200001011031", false)]
    [InlineData("11010120000101103X99", true)]
    [InlineData("11010120000101103", false)]
    [InlineData("01010120000101103X", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("A11010120000101103X", false)]
    public void The_identity_check_follows_the_check_character(string? number, bool valid) => Assert.Equal(valid, UnitUtils.checkIdentify(number));

    // One valid number for each of the eleven check characters, so every place of the check table is read.
    [Theory]
    [InlineData("110101200001011021")]
    [InlineData("110101200001011080")]
    [InlineData("11010120000101103X")]
    [InlineData("110101200001011099")]
    [InlineData("110101200001011048")]
    [InlineData("110101200001011187")]
    [InlineData("110101200001011056")]
    [InlineData("110101200001011005")]
    [InlineData("110101200001011064")]
    [InlineData("110101200001011013")]
    [InlineData("110101200001011072")]
    public void Every_check_character_is_the_one_its_number_needs(string number) => Assert.True(UnitUtils.checkIdentify(number));

    /// <summary>
    /// The third case guards the order of comparison: 31 January has a later day than 1 February
    /// but an earlier month, so the birthday is still to come and the age is 17. A birth after
    /// today gives 0, not a negative age.
    /// </summary>
    [Theory]
    [InlineData("2000-01-01", "2018-01-01", 18)]
    [InlineData("2000-01-02", "2018-01-01", 17)]
    [InlineData("2000-02-01", "2018-01-31", 17)]
    [InlineData("2020-01-01", "2018-01-01", 0)]
    public void Ages_count_whole_years(string birth, string today, int age) =>
        Assert.Equal(age, UnitUtils.AgeOn(DateTime.Parse(birth, CultureInfo.InvariantCulture), DateTime.Parse(today, CultureInfo.InvariantCulture)));

    [Theory]
    [InlineData("short", 0)]
    [InlineData("11010120000101103X", 26)]
    [InlineData("110101900101103", 36)]
    [InlineData("11010120001301103X", 0)]
    [InlineData("11010120301301103X", 0)]
    public void The_age_comes_from_the_birth_date_inside_the_number(string number, int age)
    {
        // The clock stands still, because its seconds function returns 0 whenever asked; the
        // expected ages hold for 25 December 2026 only. The 15-character number has a two-digit
        // year, so 900101 is read as 1 January 1990 and gives 36, while month 13 gives 0.
        var clock = new KitClock(() => 0);
        clock.SetLocal(new DateTime(2026, 12, 25, 20, 0, 0));
        GameRun.Current.Compliance.Clock = clock;

        Assert.Equal(age, UnitUtils.getAgetFromIdentify(number));
    }

    /// <summary>
    /// Age 0 has a type of its own, 0, which is also the age an unreadable number yields. A
    /// negative age falls into the lowest band with 7 and does not share type 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-3, 1)]
    [InlineData(7, 1)]
    [InlineData(8, 2)]
    [InlineData(15, 2)]
    [InlineData(16, 3)]
    [InlineData(17, 3)]
    [InlineData(18, 4)]
    public void User_types_follow_the_age_bands(int age, int type) => Assert.Equal(type, UserService.getUserTypeByAge(age));

    [Fact]
    public void Server_texts_replace_only_their_own_fields_and_last_for_the_run()
    {
        var config = CommonConfig.getInstance();
        var before = config.payLimitDay15;

        config.updateFromMaps(new Dictionary<string, string> { ["payLimitDay8"] = "新文本", ["notAField"] = "x" });

        Assert.Equal("新文本", CommonConfig.getInstance().payLimitDay8);
        Assert.Equal(before, config.payLimitDay15);
        // A null map is accepted and leaves the texts set earlier in place.
        config.updateFromMaps(null);
        Assert.Equal("新文本", config.payLimitDay8);
    }

    /// <summary>
    /// A culture without a region, such as plain zh or the invariant one, gives empty text instead
    /// of raising.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", "CN")]
    [InlineData("en-US", "US")]
    [InlineData("zh", "")]
    [InlineData("", "")]
    public void The_desktop_region_is_the_region_of_the_locale(string culture, string region) =>
        Assert.Equal(region, AAKRegionDetection.RegionOf(CultureInfo.GetCultureInfo(culture)));

    [Fact]
    public void The_command_line_region_wins_over_the_locale()
    {
        GameRun.Current.Compliance.RegionOverride = "cn";

        // The override comes back in the letter case it was given, here small letters.
        Assert.Equal("cn", RegionDection.GetCurrentLocale());
    }
}
