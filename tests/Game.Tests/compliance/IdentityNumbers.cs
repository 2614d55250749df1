namespace Game.Tests.Compliance;

/// <summary>Resident identity numbers with a right check character, for a birth date.</summary>
internal static class IdentityNumbers
{
    private static readonly int[] _weights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];

    public static string Born(int year, int month, int day)
    {
        var first = $"110101{year:0000}{month:00}{day:00}123";
        var sum = first.Select((c, i) => _weights[i] * (c - '0')).Sum();
        return first + "10X98765432"[sum % 11];
    }
}
