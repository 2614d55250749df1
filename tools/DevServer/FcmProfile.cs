namespace DevServer;

/// <summary>How the compliance endpoint answers: normally, or with one of the faults a client must survive.</summary>
public enum FcmProfile
{
    Normal,

    /// <summary>Every request is refused ("isok" false).</summary>
    Refuse,

    /// <summary>Logins answer an account type outside 0 to 4.</summary>
    BadAccountType,

    /// <summary>The body is not Base64.</summary>
    MalformedBase64,

    /// <summary>The body is Base64 of text that is not JSON.</summary>
    NotJson,

    /// <summary>The body is Base64 of a JSON array.</summary>
    NotObject,

    /// <summary>The body is larger than a client should read.</summary>
    Oversized,

    /// <summary>The body never ends (it stops after a minute, or when the client leaves).</summary>
    Endless,

    /// <summary>The answer comes after the client's 3-second time-out.</summary>
    Slow,

    /// <summary>Status 500.</summary>
    Error,
}
