using Engine.Core;
using Engine.UI;

namespace Game.Frontend;

/// <summary>The settings and menu screen; its eight labels come from two fixed rows of the script table.</summary>
public sealed class Setting : Component
{
    public const int FirstRow = 627;

    public Text? Text01;

    public Text? Text02;

    public Text? Text03;

    public Text? Text04;

    public Text? Text05;

    public Text? Text06;

    public Text? Text07;

    public Text? Text08;

    public IFixedRows Table { get; set; } = new CsvFixedRows();

    protected override void Start()
    {
        Table.Load(Runtime);
        Text?[] labels = [Text01, Text02, Text03, Text04, Text05, Text06, Text07, Text08];
        for (var i = 0; i < labels.Length; i++)
        {
            if (labels[i] is { } label)
            {
                label.Value = Table.Else(FirstRow + (i / 4), (i % 4) + 1);
            }
        }
    }
}
