namespace Game.Data;

/// <summary>Pet grades, one number per letter; the member name is the text shown.</summary>
public enum GT_PetGrade
{
    None = 0,
    F = 1,
    E = 2,
    D = 3,
    C = 4,
    B = 5,
    A = 6,
    S = 7,
    R = 8,
    L = 9,
    U = 10,
    T = 11,
    SR = 12,
    SSR = 13,
    LR = 14,
    UR = 15,
    TR = 16,
    XR = 17,
    Count = 18,
}
