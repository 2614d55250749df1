namespace Game.Compliance.Storage;

/// <summary>The save file's reversible scramble: each UTF-16 unit XOR the codeword's unit at the same place modulo its length.</summary>
public static class DataScrambler
{
    public static string Scramble(string text, string codeword) =>
        string.Create(text.Length, (text, codeword), static (units, state) =>
        {
            for (var i = 0; i < units.Length; i++)
            {
                units[i] = (char)(state.text[i] ^ state.codeword[i % state.codeword.Length]);
            }
        });
}
