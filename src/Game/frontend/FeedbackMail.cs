using System.Text;

namespace Game.Frontend;

/// <summary>The feedback mail the player sends from the hub: version in the subject, machine in the body.</summary>
public static class FeedbackMail
{
    public const string SubjectPrefix = "[反馈/建议]青灯录 Ver";
    public const string ModelLabel = "deviceModel：";
    public const string Pattern = "mailto:{0}?subject={1}&body={2}";

    private static readonly CompositeFormat _pattern = CompositeFormat.Parse(Pattern);

    public static string Subject(string version) => SubjectPrefix + version;

    // The blank lines leave the player room to write above the machine line.
    public static string Body(string deviceModel) => new string('\n', 8) + ModelLabel + deviceModel;

    /// <summary>The mail address in its escaped absolute form; empty without a support address.</summary>
    public static string Address(string supportMail, string version, string deviceModel) =>
        supportMail.Length == 0 ? string.Empty : new Uri(string.Format(null, _pattern, supportMail, Subject(version), Body(deviceModel)), UriKind.Absolute).AbsoluteUri;
}
