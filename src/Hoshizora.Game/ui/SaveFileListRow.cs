using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Ui;

/// <summary>One file in the save tools' list: a heading (a date or a file name) and what it holds.</summary>
public sealed class SaveFileListRow : Component
{
    SaveFileListRowView? _view;

    public SaveFileListRowView View => _view ?? throw new InvalidOperationException("a save file row was built without its view");

    public void Bind(SaveFileListRowView view) => _view = view;

    public void Set(string heading, string details, Action pressed)
    {
        View.Heading.Text = heading;
        View.Details.Text = details;
        View.Pick.Clicked += pressed;
    }
}
