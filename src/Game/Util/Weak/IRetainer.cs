namespace Gymnast.Util.Weak;

/// <summary>Holds objects strongly on behalf of its owner.</summary>
public interface IRetainer
{
    void Retain(object obj);
}
