/*
 * Numbers the dialog kinds; an unset field reads as DEFAULT, zero.
 */
namespace Game.Compliance.Ui;

public enum e_DialogType
{
    DEFAULT = 0,
    REAL_NAME_REGISTER = 1,
    TIME_LIMIT = 2,
    PAYMENT_LIMIT = 3,
    LOGIN_RETRY = 4,
}
