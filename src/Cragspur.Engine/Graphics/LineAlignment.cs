namespace Cragspur.Engine.Graphics;

/// <summary>Which way a line's ribbon faces.</summary>
public enum LineAlignment
{
    /// <summary>Towards each camera that draws it.</summary>
    View,

    /// <summary>Along the line's transform's -z, lying flat in its local xy plane.</summary>
    TransformZ,
}
