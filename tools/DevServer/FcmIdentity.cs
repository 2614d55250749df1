using System.Globalization;
using System.Text.RegularExpressions;

namespace DevServer;

/// <summary>The server's check of a legal name and an 18-character resident identity number, and the birth date inside it.</summary>
public static partial class FcmIdentity
{
    private const string _checkCharacters = "10X98765432";
    private static readonly int[] _weights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];

    public static bool IsName(string name) => NameShape().IsMatch(name);

    /// <summary>The birth date of a well-formed number whose check character is right; none otherwise, or when the date is not real or lies after <paramref name="today"/>.</summary>
    public static DateOnly? BirthDate(string number, DateOnly today)
    {
        if (!NumberShape().IsMatch(number))
        {
            return null;
        }

        var sum = 0;
        for (var i = 0; i < _weights.Length; i++)
        {
            sum += _weights[i] * (number[i] - '0');
        }

        if (char.ToUpperInvariant(number[17]) != _checkCharacters[sum % 11])
        {
            return null;
        }

        return DateOnly.TryParseExact(number.AsSpan(6, 8), "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var birth) && birth <= today
            ? birth
            : null;
    }

    public static int Age(DateOnly birth, DateOnly today)
    {
        var age = today.Year - birth.Year;
        return today < birth.AddYears(age) ? age - 1 : age;
    }

    public static int AccountType(int age) => age switch
    {
        < 8 => 1,
        < 16 => 2,
        < 18 => 3,
        _ => 4,
    };

    [GeneratedRegex("^[1-8][0-9]{16}[0-9Xx]$")]
    private static partial Regex NumberShape();

    [GeneratedRegex("^[\u4e00-\u9fa5·]{2,}$")]
    private static partial Regex NameShape();
}
