/*
 * Forms the second half of the colour key: P_UIStyleManager matches it together with a StyleType,
 * and UIStyler tints its text and image with the result.
 */
namespace Cragspur.Game;

/// <summary>Which part of an element a styler colours; its integer values are data.</summary>
public enum StyleSubType
{
    /// <summary>
    /// UIStyler.RefreshColor then leaves text and image untouched and returns false.
    /// </summary>
    None = 0,
    PanelBackgroundMask = 1,
    PanelBackground = 2,
    PanelTitle = 3,
    PanelDescribe = 4,
    PanelBorder = 5,
    PanelSelect = 6,
    PanelUnselect = 7,
    PanelIcon = 8,
    PanelBackgroundAlter = 10,
    PanelLimityellow = 11,
    /// <summary>
    /// UIStyler looks up 101 to 104 itself for button states, whatever its own sub-type.
    /// </summary>
    ButtonBackgroundNormal = 101,
    ButtonBackgroundHighLighted = 102,
    ButtonBackgroundPressed = 103,
    ButtonBackgroundDisabled = 104,
    ButtonBackground = 111,
    ButtonText = 112,
    ButtonIcon = 113,
    MiscLineAvailable = 201,
    MiscLineLocked = 202,
    MiscCounter = 203,
    MiscRecommended = 204,
    MiscSelect = 205,
    MiscShadow = 206,
    MiscTitleAlter = 207,
    MiscDefault = 208,
    MiscBest = 209,
    MiscLimityellow = 210,
}
