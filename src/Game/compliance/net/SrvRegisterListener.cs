namespace Game.Compliance.Net;

/// <summary>A listener made of two functions, either of which may be absent.</summary>
public sealed class SrvRegisterListener(Action<RegisterResponseData>? response, Action<string>? fail) : ISrvRegisterListener
{
    public void onResponse(RegisterResponseData data) => response?.Invoke(data);

    public void onFail(string message) => fail?.Invoke(message);
}
