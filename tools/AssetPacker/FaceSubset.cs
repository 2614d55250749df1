namespace AssetPacker;

/// <summary>A face below assets/, the family name of ours its cut is given, and the texts whose characters it keeps; <paramref name="CommonHanzi"/> adds GB 2312's.</summary>
public sealed record FaceSubset(string Face, string Family, IReadOnlyList<TextFiles> Texts, bool CommonHanzi = false);
