namespace ShoeAtelier.Platform.UI;

/// <summary>Where text sits in its rectangle: rows top to bottom, columns left to right.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = Bold | Italic,
}

/// <summary>Wrap: long lines break at the rectangle's width. Overflow: lines run on past it.</summary>
public enum HorizontalWrapMode { Wrap, Overflow }

/// <summary>Truncate: lines that do not fit the rectangle's height are dropped. Overflow: they show below it.</summary>
public enum VerticalWrapMode { Truncate, Overflow }
