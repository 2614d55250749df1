using Game.Compliance.Countdown;
using Game.Compliance.Storage;

namespace Game.Compliance.Users;

/// <summary>The players stored on this device, by token, and the token of the last one, in the kit save file.</summary>
public static class UserService
{
    public const string LastTokenKey = "aak.userToken";
    public const string UserKeyPrefix = "aak.user.";
    public const string USER_PREFIX = "AAKUser";

    public static bool validateToken(string? token) => token is { Length: 32 };

    public static string getLastestToken() => SharedPreferences.GetString(LastTokenKey, string.Empty) ?? string.Empty;

    public static void setCurrentToken(string token)
    {
        SharedPreferences.SetString(LastTokenKey, token);
        SharedPreferences.Save();
    }

    public static UserData? getUserData(string? userId)
    {
        if (string.IsNullOrEmpty(userId))
        {
            return null;
        }

        var text = SharedPreferences.GetString(UserKeyPrefix + userId, null);
        return string.IsNullOrEmpty(text) ? null : UserData.getUserFromJson(text);
    }

    /// <summary>Stores the record under its token; an empty token stores no record, yet the file is written again.</summary>
    public static void saveUser(UserData? user)
    {
        if (user is null)
        {
            return;
        }

        user.saveTimeStamp = JavaDate.GetSystemCurrentTimeMillis();
        if (!string.IsNullOrEmpty(user.token) && user.toJsonString() is { } json)
        {
            SharedPreferences.SetString(UserKeyPrefix + user.token, json.ToString());
        }

        SharedPreferences.Save();
    }

    public static int getUserTypeByAge(int age) => age switch
    {
        0 => 0,
        < 8 => 1,
        < 16 => 2,
        < 18 => 3,
        _ => 4,
    };

    public static void clearLocalUsers() => SharedPreferences.DeleteAll();

    /// <summary>The name the kit's dialogs give an account type; empty for a type outside 0 to 4.</summary>
    public static string AccountName(int accountType) => accountType switch
    {
        0 => "未认证用户",
        1 => "8岁以下未成年用户",
        2 => "16岁以下未成年用户",
        3 => "18岁以下未成年用户",
        4 => "成年人用户",
        _ => string.Empty,
    };
}
