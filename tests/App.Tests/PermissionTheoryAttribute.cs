namespace App.Tests;

/// <summary>A theory whose cases need file modes to apply: skipped, with the reason, when no such user can run them.</summary>
public sealed class PermissionTheoryAttribute : TheoryAttribute
{
    public PermissionTheoryAttribute()
    {
        Skip = OtherUser.SkipReason;
    }
}
