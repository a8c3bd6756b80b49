namespace Gymnast.Util.Weak;

/// <summary>A retainer with a typed <see cref="Retain(TObject)"/>.</summary>
public class Retainer<TObject> : Retainer, IRetainer<TObject> where TObject : notnull
{
    public virtual void Retain(TObject obj) => base.Retain(obj);
}
