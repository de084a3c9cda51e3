namespace Mirufon.Typesetting;

/// <summary>Which Noto Sans CJK face draws a label: Han characters take different forms in each.</summary>
public enum FaceScript
{
    Japanese,
    TraditionalChinese,
    Korean,
}
