namespace AssetPacker;

/// <summary>A face below assets/ and the texts whose characters it keeps; <paramref name="CommonHanzi"/> adds GB 2312's.</summary>
public sealed record FaceSubset(string Face, IReadOnlyList<TextFiles> Texts, bool CommonHanzi = false);
