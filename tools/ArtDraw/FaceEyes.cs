namespace ArtDraw;

/// <summary>How her eyes are drawn in one expression.</summary>
internal enum FaceEyes
{
    Open,
    Lowered,
    Narrow,
    Aside,
    Wide,
    Smiling,
    Closed,
    Squeezed,
    Blank,
    Mad,
}
