using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.UI;

/// <summary>
/// The part of a label that the pointer rests on to point at what it says: its text, not the whole line laid out for
/// it. A short amount on a panel-wide line leaves most of the line blank, and a pointer resting there (where a box
/// was tapped, say) points at nothing. The <see cref="Area"/> follows the text's width, as the notes estimate it,
/// and its alignment in the line.
/// </summary>
public sealed class TextHoverArea : Behaviour
{
    public Text? Label;
    public Image? Area;

    private string? _fitted;

    protected override void LateUpdate()
    {
        if (Label == null || Area == null || ReferenceEquals(Label.Content, _fitted)) return;
        _fitted = Label.Content;
        float line = Label.Size.X;
        float width = DigitsNoteWidth.WidthFor(_fitted, Label.FontSize, line);
        Area.Size = Area.Size with { X = width };
        float spare = (line - width) / 2;
        Area.Transform.LocalPosition = Area.Transform.LocalPosition with
        {
            X = Label.Align switch { TextAlign.Left => -spare, TextAlign.Right => spare, _ => 0 },
        };
    }
}
