namespace Game.Compliance.Net;

/// <summary>A listener made of two functions, either of which may be absent.</summary>
public sealed class SrvCheckPayListener(Action<PayLimitResponseData>? response, Action<string>? fail) : ISrvCheckPayListener
{
    public void onResponse(PayLimitResponseData data) => response?.Invoke(data);

    public void onFail(string message) => fail?.Invoke(message);
}
