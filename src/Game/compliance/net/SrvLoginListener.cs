namespace Game.Compliance.Net;

/// <summary>A login listener made of two functions, either of which may be absent.</summary>
public sealed class SrvLoginListener(Action<LoginResponseData>? response, Action<string>? fail) : ISrvLoginListener
{
    public void onResponse(LoginResponseData data) => response?.Invoke(data);

    public void onFail(string message) => fail?.Invoke(message);
}
