namespace DevServer;

/// <summary>What the server remembers of a token: the birth date it was issued for (never the name or the number).</summary>
public sealed record FcmTokenRecord(DateOnly BirthDate);
