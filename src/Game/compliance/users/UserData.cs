using Game.Compliance.Json;
using Game.Framework.Events;

namespace Game.Compliance.Users;

/// <summary>One registered player of this device, known by the token the compliance server issued.</summary>
public sealed class UserData
{
    public string token { get; set; } = string.Empty;

    public int accountType { get; set; }

    public int age { get; set; }

    public int onlineTime { get; set; }

    public int payMonthNum { get; set; }

    /// <summary>Milliseconds since 1970-01-01 UTC at the last save.</summary>
    public long saveTimeStamp { get; set; }

    public int lastLoginDay { get; set; }

    public void updateOnlineTime(int t) => onlineTime += t;

    public void updatePayMonthNum(int n) => payMonthNum += n;

    public void updateTimestamp(DateTime now) => lastLoginDay = (now.Month * 100) + (int)now.DayOfWeek;

    /// <summary>The record as stored; none (logged) when it cannot be built.</summary>
    public JSONObject? toJsonString()
    {
        try
        {
            return new JSONObject()
                .put("token", token)
                .put("accountType", accountType)
                .put("onlineTime", onlineTime)
                .put("payMonthNum", payMonthNum)
                .put("saveTimeStamp", saveTimeStamp)
                .put("lastLoginDay", lastLoginDay)
                .put("age", age);
        }
        catch (ArgumentException exception)
        {
            FrameworkLog.Error("[AntiAddictionKit]user record not written: " + exception.Message);
            return null;
        }
    }

    /// <summary>A record from its stored text: "token" is required, the numbers default to 0; none (logged) otherwise.</summary>
    public static UserData? getUserFromJson(string text)
    {
        try
        {
            var json = new JSONObject(text);
            return new UserData
            {
                token = json.getString("token"),
                accountType = json.optInt("accountType", 0),
                onlineTime = json.optInt("onlineTime", 0),
                payMonthNum = json.optInt("payMonthNum", 0),
                saveTimeStamp = json.optLong("saveTimeStamp", 0),
                lastLoginDay = json.optInt("lastLoginDay", 0),
                age = json.optInt("age", 0),
            };
        }
        catch (Exception exception) when (exception is JSONException or FormatException or InvalidCastException or OverflowException)
        {
            FrameworkLog.Error("[AntiAddictionKit]stored user unreadable: " + exception.Message);
            return null;
        }
    }
}
