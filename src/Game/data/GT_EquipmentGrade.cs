namespace Game.Data;

/// <summary>
/// Equipment grades: each letter has two numbers, the letter (odd) and the letter with the step "1" (even).
/// The member name is the grade text the screens derive from.
/// </summary>
public enum GT_EquipmentGrade
{
    None = 0,
    F = 1,
    F1 = 2,
    E = 3,
    E1 = 4,
    D = 5,
    D1 = 6,
    C = 7,
    C1 = 8,
    B = 9,
    B1 = 10,
    A = 11,
    A1 = 12,
    S = 13,
    S1 = 14,
    R = 15,
    R1 = 16,
    L = 17,
    L1 = 18,
    U = 19,
    U1 = 20,
    T = 21,
    T1 = 22,
    SR = 23,
    SR1 = 24,
    SSR = 25,
    SSR1 = 26,
    LR = 27,
    LR1 = 28,
    UR = 29,
    UR1 = 30,
    TR = 31,
    TR1 = 32,
    Count = 33,
}
