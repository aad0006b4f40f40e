namespace Nexo;

/// <summary>Moves transforms, but only once one of them is read or written.</summary>
internal interface IPoser
{
    void CatchUp();
}
