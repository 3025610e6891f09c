using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The frame and background colours of the item grades, as list rows and cells show them.</summary>
public static class GradeColors
{
    /// <summary>False for None or an unknown value: then only the background changes, to the None colour.</summary>
    public static bool TryGet(EGradeColor grade, out Color frame, out Color background)
    {
        switch (grade)
        {
            case EGradeColor.Gray: frame = StaticInfo.GradeColorGray; background = StaticInfo.GradeBackGroundColorGray; return true;
            case EGradeColor.White: frame = StaticInfo.GradeColorWhite; background = StaticInfo.GradeBackGroundColorWhite; return true;
            case EGradeColor.Green: frame = StaticInfo.GradeColorGreen; background = StaticInfo.GradeBackGroundColorGreen; return true;
            case EGradeColor.Blue: frame = StaticInfo.GradeColorBlue; background = StaticInfo.GradeBackGroundColorBlue; return true;
            case EGradeColor.Purple: frame = StaticInfo.GradeColorPurple; background = StaticInfo.GradeBackGroundColorPurple; return true;
            case EGradeColor.Red: frame = StaticInfo.GradeColorRed; background = StaticInfo.GradeBackGroundColorRed; return true;
            case EGradeColor.Yellow: frame = StaticInfo.GradeColorYellow; background = StaticInfo.GradeBackGroundColorYellow; return true;
            default: frame = default; background = StaticInfo.GradeBackGroundColorNone; return false;
        }
    }

    /// <summary>Applies a grade to a frame and a background picture (either may be missing).</summary>
    public static void Apply(EGradeColor grade, Image? frame, Image? background)
    {
        if (TryGet(grade, out var f, out var b))
        {
            if (frame != null) frame.color = f;
        }
        if (background != null) background.color = b;
    }
}
