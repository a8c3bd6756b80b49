namespace Gymnast.Salon;

/// <summary>The spa's treatments; the swab is the pimple treatment's second tool and owns a paint layer of its own.</summary>
public enum SpaCategory
{
    None = 0,
    Cleanser = 1,
    Mask = 2,
    Pimple = 3,
    Nosestrip = 4,
    Steam = 5,
    Pouch = 6,
    Concealer = 7,
    Perfume = 8,
    PimpleSwab = 20,
}
