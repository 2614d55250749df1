namespace ArtDraw;

/// <summary>How her mouth is drawn in one expression.</summary>
internal enum FaceMouth
{
    Small,
    Frown,
    Flat,
    Smile,
    Round,
    Pout,
    Wavy,
    Laugh,
    Grin,
}
