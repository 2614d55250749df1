namespace ArtDraw;

/// <summary>A light in a room: where its glow centres in picture pixels, how far it reaches, its colour and strength.</summary>
internal readonly record struct Light(double X, double Y, double Reach, string Color, double Strength);
