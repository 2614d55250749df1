using Engine.Core;
using Engine.UI;
using Game.Frontend;

namespace Game.Story;

/// <summary>The text box a row shows: its tap area, its label (none for a picture waiting for the tap) and the label's reveal (none for the diary page).</summary>
public readonly record struct ShownBox(GameObject Tap, WrappedText? Label, TextFader? Reveal);
