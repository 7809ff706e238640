namespace Cragspur.Game;

/// <summary>Raised when a factorisation meets a pivot too small to divide by.</summary>
public sealed class SingularMatrixException : Exception
{
    public SingularMatrixException() : base("The matrix is singular.")
    {
    }
}
