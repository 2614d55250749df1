using System.Text;
using System.Text.RegularExpressions;

namespace Game.Framework.Assets;

/// <summary>Path text helpers for paths inside the asset archive (always slash-separated, rooted at "/").</summary>
public static class PathUtil
{
    private enum WalkState
    {
        AfterSeparator,
        AfterOneDot,
        AfterTwoDots,
        InName,
    }

    /// <summary>
    /// Turns a caller's relative path into the index form: rooted, single slashes, no "." or ".." segments.
    /// Only "/" separates; ".." above the root and forbidden characters are refused.
    /// </summary>
    public static string NormalizeRelativePath(string relative, bool forceTrailingSlash)
    {
        if (string.IsNullOrEmpty(relative))
        {
            throw new ArgumentException("Empty or null", nameof(relative));
        }

        var text = relative.Length > 2 && relative[0] == '"' && relative[^1] == '"' ? relative[1..^1] : relative;
        var output = new StringBuilder("/", text.Length + 2);
        var state = WalkState.AfterSeparator;

        // Trailing separators end the text like its end does, so "sub/" and "sub" both give "/sub".
        var end = text.AsSpan().TrimEnd('/').Length;
        for (var i = 0; i <= text.Length; i++)
        {
            var c = i == text.Length ? '/' : text[i];
            if (c == '/')
            {
                EndSegment(output, state, i >= end && !forceTrailingSlash);
                state = WalkState.AfterSeparator;
            }
            else if (c == '.')
            {
                state = NextAfterDot(output, state);
            }
            else
            {
                AppendPendingDots(output, state);
                if (!IsValidCharacter(c))
                {
                    throw new IOException("Invalid characters:" + relative);
                }

                output.Append(c);
                state = WalkState.InName;
            }
        }

        return output.ToString();
    }

    /// <summary>Replaces a run of two or more trailing separators by the last of them.</summary>
    public static string FixTrailingDirectorySeparators(string path)
    {
        var end = path.Length;
        while (end > 0 && IsDirectorySeparator(path[end - 1]))
        {
            end--;
        }

        return path.Length - end >= 2 ? path[..end] + path[^1] : path;
    }

    public static string CombineSlash(string a, string b)
    {
        if (a is null)
        {
            throw new ArgumentNullException(nameof(a), "CombineSlash null error 0");
        }

        if (b is null)
        {
            throw new ArgumentNullException(nameof(b), "CombineSlash null error 1");
        }

        if (b.Length == 0)
        {
            return a;
        }

        if (a.Length == 0 || b[0] == '/')
        {
            return b;
        }

        return IsDirectorySeparator(a[^1]) ? a + b : a + "/" + b;
    }

    /// <summary>A whole-name, case-insensitive pattern: "*" is any run of characters, "?" one character.</summary>
    public static Regex WildcardToRegex(string pattern)
    {
        var body = Regex.Escape(pattern).Replace("\\*", ".*", StringComparison.Ordinal).Replace("\\?", ".", StringComparison.Ordinal);
        return new Regex("^" + body + "$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
    }

    public static bool IsValidCharacter(char c) => c >= ' ' && c is not ('"' or '*' or ':' or '<' or '>' or '?' or '|');

    public static bool IsDirectorySeparator(char c) => c is '/' or '\\';

    private static void EndSegment(StringBuilder output, WalkState state, bool omitSlash)
    {
        if (state == WalkState.AfterTwoDots)
        {
            RemoveLastSegment(output);
        }
        else if (state == WalkState.InName && !omitSlash)
        {
            output.Append('/');
        }
    }

    private static WalkState NextAfterDot(StringBuilder output, WalkState state)
    {
        switch (state)
        {
            case WalkState.AfterSeparator:
                return WalkState.AfterOneDot;
            case WalkState.AfterOneDot:
                return WalkState.AfterTwoDots;
            case WalkState.AfterTwoDots:
                output.Append("...");
                return WalkState.InName;
            default:
                output.Append('.');
                return WalkState.InName;
        }
    }

    private static void AppendPendingDots(StringBuilder output, WalkState state)
    {
        if (state == WalkState.AfterOneDot)
        {
            output.Append('.');
        }
        else if (state == WalkState.AfterTwoDots)
        {
            output.Append("..");
        }
    }

    // The output ends with the slash after the segment to drop.
    private static void RemoveLastSegment(StringBuilder output)
    {
        if (output.Length == 1)
        {
            throw new IOException("AAA");
        }

        var cut = output.Length - 2;
        while (output[cut] != '/')
        {
            cut--;
        }

        output.Length = cut + 1;
    }
}
