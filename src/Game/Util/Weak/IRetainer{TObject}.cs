namespace Gymnast.Util.Weak;

/// <summary>Holds objects of one type strongly on behalf of its owner.</summary>
public interface IRetainer<in TObject>
{
    void Retain(TObject obj);
}
