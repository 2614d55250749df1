namespace ArtDraw;

/// <summary>
/// One of her faces as the layers that change over the one drawn head: the brows' tilt (positive
/// raises the inner ends, sorrow; negative lowers them, anger) and lift, the eyes, the mouth, the
/// blush and the shadow over the eyes (0 … 1), and tears.
/// </summary>
internal sealed record Expression(double BrowTilt, double BrowLift, FaceEyes Eyes, FaceMouth Mouth, double Blush = 0, double Shadow = 0, bool Tears = false);
