using Content;

namespace IQSystem;

/// <summary>One IQ title as authored: the name players earn and its picture.</summary>
public class Title
{
    private readonly string _titleName;
    private readonly Sprite _image;

    public Title(string titleName, Sprite image)
    {
        _titleName = titleName;
        _image = image;
    }

    public virtual string TitleName => _titleName;

    public virtual Sprite Image => _image;
}
