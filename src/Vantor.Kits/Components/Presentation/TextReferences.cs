namespace Vantor.Core.Components;

/// <summary>Fans a text and a colour out to several texts in the world; only those that ask take the colour.</summary>
public sealed class WorldTextVisual : Component
{
    public TextReference[] _texts = [];

    public string Text
    {
        get => _texts is [var first, ..] ? first.text.Text : "";
        set
        {
            foreach (var entry in _texts)
                entry.text.Text = value;
        }
    }

    public Color Color
    {
        get => _texts is [var first, ..] ? first.text.Color : Color.White;
        set
        {
            foreach (var entry in _texts)
            {
                if (entry.updateColor)
                    entry.text.Color = value;
            }
        }
    }

    [Serializable]
    public struct TextReference
    {
        public WorldText text;
        public bool updateColor;
    }
}

/// <summary>Fans a text and a colour out to several interface texts; only those that ask take the colour.</summary>
public sealed class RichTextReference : Component
{
    public TextReference[] texts = [];

    public string Text
    {
        get => texts is [var first, ..] ? first.text.Text : "";
        set
        {
            foreach (var entry in texts)
                entry.text.Text = value;
        }
    }

    public Color Color
    {
        get => texts is [var first, ..] ? first.text.Color : Color.White;
        set
        {
            foreach (var entry in texts)
            {
                if (entry.updateColor)
                    entry.text.Color = value;
            }
        }
    }

    [Serializable]
    public struct TextReference
    {
        public Label text;
        public bool updateColor;
    }
}
