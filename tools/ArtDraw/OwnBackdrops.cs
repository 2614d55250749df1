namespace ArtDraw;

/// <summary>The painter of every backdrop that is a picture of its own, by its name in the backdrop table.</summary>
internal static class OwnBackdrops
{
    public static readonly IReadOnlyDictionary<string, Func<string>> ByName = new Dictionary<string, Func<string>>(StringComparer.Ordinal)
    {
        ["Gakko"] = SchoolCorridor.Draw,
        ["Mon"] = GateInRain.Draw,
        ["Genkansaki"] = Porch.Draw,
        ["Kaidan"] = DarkStairs.Draw,
        ["UraRoka"] = () => BackCorridor.Draw("UraRoka", note: false),
        ["UraRokaHarigami"] = () => BackCorridor.Draw("UraRokaHarigami", note: true),
        ["Koheya"] = SmallRoom.Draw,
        ["Yoake"] = DawnRoad.Draw,
        ["Byoin"] = Hospital.Draw,
        ["ByoinNiwa"] = () => HospitalGarden.Draw("ByoinNiwa", rain: false),
        ["ByoinNiwaAme"] = () => HospitalGarden.Draw("ByoinNiwaAme", rain: true),
    };
}
