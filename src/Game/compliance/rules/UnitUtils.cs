using System.Globalization;
using System.Text.RegularExpressions;
using Game.Compliance.Countdown;
using Game.Framework.Events;

namespace Game.Compliance.Rules;

/// <summary>The resident identity number's check digit (ISO 7064 MOD 11-2) and ages from birth dates.</summary>
public static partial class UnitUtils
{
    private const string _checkCharacters = "10X98765432";
    private static readonly int[] _weights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];

    /// <summary>True when the text holds an 18-character run of the number's shape and its 18th character is the check character of its first 17.</summary>
    public static bool checkIdentify(string? identify)
    {
        try
        {
            var text = identify!.ToUpperInvariant();
            if (!NumberShape().IsMatch(text))
            {
                return false;
            }

            var sum = 0;
            for (var i = 0; i < _weights.Length; i++)
            {
                sum += _weights[i] * (text[i] - '0');
            }

            return _checkCharacters[((sum % 11) + 11) % 11] == text[17];
        }
        catch (Exception exception) when (exception is NullReferenceException or IndexOutOfRangeException)
        {
            FrameworkLog.Error("[AntiAddictionKit]checkIdentify: " + exception.Message);
            return false;
        }
    }

    /// <summary>Age from the birth date inside a 15- or 18-character number; 0 when there is none.</summary>
    public static int getAgetFromIdentify(string? identify)
    {
        if (identify is null || identify.Length < 15)
        {
            return 0;
        }

        var birth = identify.Length == 15 ? string.Concat("19", identify.AsSpan(6, 6)) : identify.Substring(6, 8);
        return DateTime.TryParseExact(birth, "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? getAgeByDate(date) : 0;
    }

    /// <summary>Whole years since <paramref name="birthday"/> as of today (local); 0 for a birthday after today.</summary>
    public static int getAgeByDate(DateTime birthday) => AgeOn(birthday, JavaDate.LocalNow());

    /// <summary>Whole years from <paramref name="birthday"/> to <paramref name="today"/>; 0 when the birthday is later.</summary>
    public static int AgeOn(DateTime birthday, DateTime today)
    {
        if (birthday.Date > today.Date)
        {
            return 0;
        }

        var age = today.Year - birthday.Year;
        return today.Month < birthday.Month || (today.Month == birthday.Month && today.Day < birthday.Day) ? age - 1 : age;
    }

    [GeneratedRegex("[1-8][0-9]{5}[0-9]{11}[0-9||X||x]")]
    private static partial Regex NumberShape();
}
